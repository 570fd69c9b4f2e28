namespace Spindrift.Engine;

public enum LoopType
{
    /// <summary>Each loop starts again from the beginning.</summary>
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    PingPong,
}
