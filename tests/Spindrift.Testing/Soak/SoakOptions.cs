namespace Spindrift.Testing.Soak;

/// <summary>One soak: its seed, its length in minutes of game time, and where a failure's picture goes.</summary>
public sealed record SoakOptions
{
    public required int Seed { get; init; }

    public required double Minutes { get; init; }

    public SoakPlant Plant { get; init; } = SoakPlant.None;

    public string PictureFolder { get; init; } = ".";

    /// <summary>Where the progress and the failures are written; the last line is the tally.</summary>
    public TextWriter Output { get; init; } = TextWriter.Null;

    /// <summary>Where every action is written as it is taken, to compare two runs of one seed; none by default.</summary>
    public TextWriter? Trace { get; init; }
}
