/*
 * Runs queued work one request at a time on the store's worker thread. InsertDataAsync and
 * GetTableAsync wrap their work in a request; Enqueue adds it and releases _wake, ProcessRequests
 * takes one per release, and Run executes it and reports the result through Complete. Dispose sets
 * the flag, wakes and joins the worker, runs what is left, and only then closes the connection.
 */
namespace Spindrift.Game.Services;

// The queued operations and the worker that runs them.
public sealed partial class SQLDatabase
{
    /// <summary>
    /// The log text is built now, on the caller's thread, but the row is read when the worker
    /// reaches it, so a change to obj in between is stored yet not logged.
    /// </summary>
    public void InsertDataAsync<T>(T obj)
        where T : new() => Enqueue(new AsyncDatabaseRequest(() => Insert(obj), DebugData(obj), static _ => { }));

    public Task<IReadOnlyList<T>?> GetTableAsync<T>()
        where T : new()
    {
        // Without this option the awaiting code could run inside Complete, on the worker, and hold
        // up the queue.
        var answer = new TaskCompletionSource<IReadOnlyList<T>?>(TaskCreationOptions.RunContinuationsAsynchronously);
        IReadOnlyList<T>? rows = null;
        Enqueue(
            new AsyncDatabaseRequest(
                () =>
                {
                    if (!HasTable<T>())
                    {
                        _log.Error("database", $"DB {DatabaseName} has no table {typeof(T).Name}.");
                        return RequestOutcome.Failed;
                    }
                    rows = GetTable<T>();
                    return RequestOutcome.Done;
                },
                $"Getting table of type {typeof(T).Name} async",
                written => answer.TrySetResult(written ? rows : null)
            )
        );
        return answer.Task;
    }

    private void Enqueue(AsyncDatabaseRequest request)
    {
        if (_disposed)
        {
            request.Complete(false);
            return;
        }
        lock (_queue)
            _queue.Enqueue(request);
        _wake.Release();
    }

    private void ProcessRequests()
    {
        while (true)
        {
            _wake.Wait();
            AsyncDatabaseRequest? request;
            lock (_queue)
                _queue.TryDequeue(out request);
            // With two requests queued, Dispose's release makes three permits: two run requests,
            // the third finds nothing and ends the loop.
            if (request is null)
            {
                if (_disposed)
                    return;
                continue;
            }
            Run(request);
        }
    }

    private void Run(AsyncDatabaseRequest request)
    {
        // Starting as Busy lets the first attempt in; Done or Failed ends the loop.
        var outcome = RequestOutcome.Busy;
        for (var attempt = 0; attempt < BusyAttempts && outcome == RequestOutcome.Busy; attempt++)
        {
            if (attempt > 0)
                Thread.Sleep(BusyRetryMilliseconds);
            try
            {
                lock (_writeLock)
                    outcome = request.Invoke();
            }
            catch (Exception exception) when (exception is SQLite.SQLiteException or InvalidOperationException)
            {
                _log.Error("database", exception.Message);
                outcome = RequestOutcome.Failed;
            }
        }
        if (outcome == RequestOutcome.Busy)
            _log.Error("database", $"DB {DatabaseName} stayed busy; a request was dropped.");
        if (_debugMode && request.DebugInfo is { } info)
            _log.Info("database", info);
        request.Complete(outcome == RequestOutcome.Done);
    }

    /// <summary>Runs every queued request, then closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _wake.Release();
        _worker.Join();
        // A request that passed the _disposed check just before it was set may arrive after the
        // worker ended; it runs here, on the disposing thread.
        lock (_queue)
            while (_queue.TryDequeue(out var left))
                Run(left);
        _connection.Dispose();
        _wake.Dispose();
    }
}
