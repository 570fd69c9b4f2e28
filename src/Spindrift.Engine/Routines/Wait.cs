namespace Spindrift.Engine;

/// <summary>What a routine waits for before it goes on.</summary>
public abstract class Wait
{
    /// <summary>The next frame.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>The end of this frame, after drawing.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>The next fixed step.</summary>
    public static readonly Wait FixedStep = new FixedStepWait();

    /// <summary>
    /// At least <paramref name="seconds"/> of game time; 0 means a later frame, and infinity never comes.
    /// </summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    public static Wait For(Routine routine) => new UntilWait(() => routine.IsDone);

    public static Wait For(Task task) => new UntilWait(() => task.IsCompleted);

    internal sealed class FrameWait : Wait;

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class FixedStepWait : Wait;

    internal sealed class SecondsWait(double seconds) : Wait
    {
        public double Duration { get; } = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
