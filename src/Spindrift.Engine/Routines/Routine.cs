namespace Spindrift.Engine;

/// <summary>A running routine; a handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator<Wait> body, Component? owner)
    {
        Body = body;
        Owner = owner;
    }

    internal IEnumerator<Wait> Body { get; }

    public Component? Owner { get; }

    public bool IsDone { get; private set; }

    internal Wait? Waiting { get; set; }

    internal double Due { get; set; }

    internal long WaitVersion { get; set; }

    /// <summary>Frame in which the current wait began; a frame wait never ends in that same frame.</summary>
    internal long WaitFrame { get; set; }

    public void Stop() => Finish();

    internal void Finish()
    {
        if (IsDone)
            return;
        IsDone = true;
        Body.Dispose();
    }
}
