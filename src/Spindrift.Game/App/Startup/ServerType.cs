namespace Spindrift.Game.App.Startup;

/// <summary>The server this build talks to, as the version document decides.</summary>
public enum ServerType
{
    /// <summary>This build is too old: the player must update.</summary>
    Update = 0,
    Preview = 1,
    Live = 2,
    Review = 3,

    /// <summary>The version document could not be fetched.</summary>
    Error = 4,
}
