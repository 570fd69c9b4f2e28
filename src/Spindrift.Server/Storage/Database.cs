using System.Collections.Concurrent;
using SQLite;

namespace Spindrift.Server.Storage;

/// <summary>
/// The server's one SQLite file, used by one thread of its own. Each write runs there as its own savepoint:
/// an event that touches two players is applied whole or not at all, and two raids on one victim are applied one
/// after the other. The writes that queued up meanwhile share one commit, and nobody hears of a result before that
/// commit is on disk; a failed commit fails every write in it. Callers wait without holding a thread of the pool.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "spindrift.db";

    /// <summary>Most writes in one commit; bounds the wait of the first of them.</summary>
    private const int MaxBatch = 256;

    private readonly SQLiteConnection _connection;
    private readonly BlockingCollection<IJob> _queue = [];
    private readonly Thread _thread;

    private Database(SQLiteConnection connection)
    {
        _connection = connection;
        _thread = new Thread(Serve) { IsBackground = true, Name = "database" };
        _thread.Start();
    }

    public static Database Open(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        SQLiteConnection? connection = null;
        try
        {
            connection = new SQLiteConnection(
                path,
                SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.NoMutex
            );
            var check = connection.ExecuteScalar<string>("PRAGMA quick_check");
            if (check != "ok")
            {
                throw new ServerStartException($"The database {path} is damaged ({check}); it was left as it is.");
            }
            connection.ExecuteScalar<string>("PRAGMA journal_mode=WAL");
            connection.Execute("PRAGMA synchronous=FULL");
            connection.CreateTable<PlayerRow>();
            connection.CreateTable<IdentityAccountRow>();
            connection.CreateTable<NewsRow>();
            connection.CreateTable<LeagueRoomRow>();
            RandomPicks.Prepare(connection);
            return new Database(connection);
        }
        catch (SQLiteException e)
        {
            connection?.Dispose();
            throw new ServerStartException($"The database {path} cannot be used ({e.Message}); it was left as it is.");
        }
        catch (ServerStartException)
        {
            connection?.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> under a savepoint of its own within the next shared commit: anything it throws
    /// undoes all it wrote and fails it alone. Its result is handed over only once that commit is on disk.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<SQLiteConnection, T> work)
    {
        if (Thread.CurrentThread == _thread)
        {
            // Waiting here for the queue this thread serves would never end.
            throw new InvalidOperationException("A write cannot start inside another.");
        }
        var job = new Job<T>(work);
        _queue.Add(job);
        return job.Done.Task;
    }

    /// <inheritdoc cref="WriteAsync"/>
    public T Write<T>(Func<SQLiteConnection, T> work) => WriteAsync(work).GetAwaiter().GetResult();

    /// <summary>Reads what earlier writes have committed.</summary>
    public T Read<T>(Func<SQLiteConnection, T> work) => Write(work);

    public void Dispose()
    {
        _queue.CompleteAdding();
        _thread.Join();
        _connection.Dispose();
        _queue.Dispose();
    }

    private void Serve()
    {
        var batch = new List<IJob>(MaxBatch);
        foreach (var first in _queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && _queue.TryTake(out var next))
            {
                batch.Add(next);
            }
            RunBatch(batch);
            batch.Clear();
        }
    }

    private void RunBatch(List<IJob> batch)
    {
        try
        {
            _connection.BeginTransaction();
            foreach (var job in batch)
            {
                RunSaved(job);
            }
            _connection.Commit();
        }
        catch (Exception e)
        {
            if (_connection.IsInTransaction)
            {
                _connection.Rollback();
            }
            batch.ForEach(job => job.Fail(e));
            return;
        }
        batch.ForEach(job => job.Deliver());
    }

    private void RunSaved(IJob job)
    {
        _connection.Execute("SAVEPOINT work");
        try
        {
            job.Run(_connection);
        }
        catch (Exception e) when (e is not SQLiteException { Result: SQLite3.Result.IOError or SQLite3.Result.Full })
        {
            _connection.Execute("ROLLBACK TO work");
            job.Fail(e);
        }
        _connection.Execute("RELEASE work");
    }

    private interface IJob
    {
        void Run(SQLiteConnection connection);

        void Fail(Exception error);

        void Deliver();
    }

    /// <summary>One write; its result is held back until the commit that holds it.</summary>
    private sealed class Job<T>(Func<SQLiteConnection, T> work) : IJob
    {
        private T? _result;

        public TaskCompletionSource<T> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Run(SQLiteConnection connection) => _result = work(connection);

        public void Fail(Exception error) => Done.TrySetException(error);

        public void Deliver() => Done.TrySetResult(_result!);
    }
}
