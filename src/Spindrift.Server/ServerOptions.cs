namespace Spindrift.Server;

/// <summary>How to start the backend. The defaults serve one player on this machine.</summary>
public sealed record ServerOptions
{
    /// <summary>Addresses to listen on; port 0 takes any free port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Folder of the database and the generated keys; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The game's content folder: config/, server/, texts/, bundles/, images/, pictures/.</summary>
    public required string ContentFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Seeds the server's chance (raid targets, the islands to steal from, guest names, the pick order of new
    /// players), so that a played test or a soak repeats; unseeded by default. Events and logins run one at a time
    /// on the database's thread, which alone uses the generator.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>
    /// The progress code new accounts start at instead of the configuration's; the test rig starts them past the
    /// tutorial unless a test asks for a newcomer.
    /// </summary>
    public int? NewPlayerStatus { get; init; }

    /// <summary>Whether the simulated rivals raid players now and then.</summary>
    public bool RivalsRaid { get; init; } = true;
}
