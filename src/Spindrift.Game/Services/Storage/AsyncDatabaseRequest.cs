namespace Spindrift.Game.Services;

/// <summary>A queued piece of work for a store's worker, with what the worker logs of it.</summary>
internal sealed class AsyncDatabaseRequest(Func<RequestOutcome> request, string? debugInfo, Action<bool> completed)
{
    public string? DebugInfo => debugInfo;

    public RequestOutcome Invoke() => request();

    /// <summary>Tells the waiter the request ended, written or not.</summary>
    public void Complete(bool written) => completed(written);
}
