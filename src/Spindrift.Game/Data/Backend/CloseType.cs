namespace Spindrift.Game.Data.Backend;

/// <summary>Why the backend connection closes.</summary>
public enum CloseType
{
    UNKNOWN = 0,
    ConnectionLost = 1,
    WrongVersion = 2,
    SessionTerminated = 3,
}
