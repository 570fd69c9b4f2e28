namespace Spindrift.Game.Services;

internal enum RequestOutcome
{
    Done,

    /// <summary>The file was busy; the request may be tried again.</summary>
    Busy,

    Failed,
}
