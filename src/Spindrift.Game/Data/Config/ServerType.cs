namespace Spindrift.Game.Data.Config;

/// <summary>The server this build talks to, from the version document.</summary>
public enum ServerType
{
    Update = 0,
    Preview = 1,
    Live = 2,
    Review = 3,
    Error = 4,
}
