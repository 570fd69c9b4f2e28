namespace Spindrift.Engine;

public sealed record HostOptions
{
    /// <summary>Folder of the shipped content (art, rigs, sounds, texts, configuration).</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Folder where this player's preferences and caches live.</summary>
    public required string DataFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Whether parsed pictures are kept in the data folder for the next start; the program does, tests need not.
    /// </summary>
    public bool CachePictures { get; init; }

    /// <summary>
    /// Whether rendered sounds are kept in the data folder and read back when first played, instead of rendered at
    /// every start; the program does, tests need not.
    /// </summary>
    public bool CacheSounds { get; init; }

    /// <summary>
    /// Whether a picture that holds still at a new size gets its raster of that size drawn on a worker thread, and
    /// is drawn from one near it meanwhile, instead of costing its frame the drawing; the program does. Tests and
    /// shots need not: without it a frame shows the same pixels however fast the workers are.
    /// </summary>
    public bool RastersOffThread { get; init; }

    /// <summary>Seed of the host's random generator; taken from the clock when absent.</summary>
    public int? Seed { get; init; }
}
