/*
 * Reads and writes rows over one SQLite connection that the callers' threads and the worker share.
 * The constructor opens the file, creates the tables and starts the worker last, once all it uses
 * is set. Direct and queued inserts meet in Insert, whose outcome InsertData reduces to a bool and
 * the worker uses to decide on a retry. Direct reads and Execute do not take the write lock.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Spindrift.Engine;
using SQLite;

namespace Spindrift.Game.Services;

/// <summary>
/// One store over the database file: direct operations on the caller's thread, queued ones on a worker of its
/// own, in queue order. A queued request that fails is logged and its waiter told, and the write lock is never
/// held while waiting to try again.
/// </summary>
public sealed partial class SQLDatabase : IDatabase, IDisposable
{
    private const int BusyRetryMilliseconds = 10;
    /// <summary>
    /// 500 attempts have 499 pauses of 10 ms between them, so a request waits about five seconds or
    /// more before it is dropped.
    /// </summary>
    private const int BusyAttempts = 500;

    private readonly SQLiteConnection _connection;
    private readonly Queue<AsyncDatabaseRequest> _queue = new();
    /// <summary>
    /// Holds one permit per queued request plus one from Dispose; at zero the worker sleeps.
    /// </summary>
    private readonly SemaphoreSlim _wake = new(0);
    private readonly Lock _writeLock;
    private readonly Log _log;
    private readonly bool _debugMode;
    private readonly Thread _worker;
    /// <summary>
    /// Volatile because the worker and queueing threads read it without a lock.
    /// </summary>
    private volatile bool _disposed;

    internal SQLDatabase(
        string databaseName,
        string path,
        IReadOnlyList<Type> tableTypes,
        Lock writeLock,
        Log log,
        bool debugMode
    )
    {
        DatabaseName = databaseName;
        DBPath = path;
        _writeLock = writeLock;
        _log = log;
        _debugMode = debugMode;
        // SQLite creates a missing file but not a missing folder. The path needs a folder part, as
        // CreateDirectory rejects an empty string.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // FullMutex lets several threads use the one connection. Dates are stored as text, not
        // ticks; switching that would change how existing rows are read.
        _connection = new SQLiteConnection(
            new SQLiteConnectionString(
                path,
                SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.FullMutex,
                storeDateTimeAsTicks: false
            )
        );
        foreach (var type in tableTypes)
            CreateTable(type);
        // A background thread does not keep the process alive, so queued writes are sure to finish
        // only when Dispose joins it.
        _worker = new Thread(ProcessRequests) { Name = Guid.NewGuid().ToString(), IsBackground = true };
        _worker.Start();
    }

    public string DatabaseName { get; }

    public string DBPath { get; }

    /// <summary>
    /// A table that fails is logged and the store still opens; GetTableAsync later answers null for
    /// it.
    /// </summary>
    private void CreateTable(Type type)
    {
        try
        {
            _connection.CreateTable(type);
        }
        catch (SQLiteException exception)
        {
            _log.Error(
                "database",
                $"Failed to create table {type.Name} in DB {DatabaseName} with error {exception.Message}"
            );
        }
    }

    public bool InsertData<T>(T obj)
        where T : new()
    {
        // Makes a single attempt: a busy file gives false here, while the queued path tries again.
        lock (_writeLock)
            return Insert(obj) == RequestOutcome.Done;
    }

    /// <summary>
    /// An empty list means either no rows or a failed read; only the log tells them apart.
    /// </summary>
    public IReadOnlyList<T> GetTable<T>()
        where T : new()
    {
        try
        {
            return _connection.Table<T>().ToList();
        }
        catch (SQLiteException exception)
        {
            _log.Error(
                "database",
                $"Failed to read {typeof(T).Name} in DB {DatabaseName} with error {exception.Message}"
            );
            return [];
        }
    }

    /// <summary>
    /// The key becomes part of the SQL text while the value is bound to the question mark. No match
    /// and a failed query both give null.
    /// </summary>
    public T? GetObjectOrDefault<T>(string key, object value)
        where T : class, new() =>
        ReadQuery<T>($"SELECT * FROM {typeof(T).Name} WHERE {key} = ?", "{0}", value).FirstOrDefault();

    /// <summary>
    /// Table info has one entry per column, so a missing table gives none.
    /// </summary>
    public bool HasTable<T>()
        where T : new() => _connection.GetTableInfo(typeof(T).Name).Count > 0;

    public int Execute(string query)
    {
        try
        {
            return _connection.Execute(query);
        }
        catch (SQLiteException exception)
        {
            _log.Error("database", exception.Message);
            return 0;
        }
    }

    public List<T> ReadQuery<T>(string query, string error, params object[] args)
        where T : new()
    {
        try
        {
            return _connection.Query<T>(query, args);
        }
        catch (SQLiteException exception)
        {
            _log.Error("database", string.Format(CultureInfo.InvariantCulture, error, exception.Message));
            return [];
        }
    }

    /// <summary>
    /// Busy is returned unlogged because the worker may still succeed; other SQLite errors are
    /// logged and final. The declared type T, not the object's runtime type, picks the table.
    /// </summary>
    private RequestOutcome Insert<T>(T obj)
    {
        try
        {
            _connection.RunInTransaction(() => _connection.InsertOrReplace(obj, typeof(T)));
            return RequestOutcome.Done;
        }
        catch (SQLiteException exception) when (exception.Result == SQLite3.Result.Busy)
        {
            return RequestOutcome.Busy;
        }
        catch (SQLiteException exception)
        {
            _log.Error("database", $"Failed to save {obj} in DB {DatabaseName} with error {exception.Message}");
            return RequestOutcome.Failed;
        }
    }

    private static string DebugData<T>(T obj)
    {
        var text = new StringBuilder("Class type is ").Append(typeof(T).Name).Append(" with data:");
        foreach (var property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            text.Append(CultureInfo.InvariantCulture, $"\n {property.Name}: {property.GetValue(obj)}");
        return text.Append(CultureInfo.InvariantCulture, $"\n Thread Context: {Environment.CurrentManagedThreadId}")
            .ToString();
    }
}
