using SQLite;

namespace Spindrift.Server.Storage;

/// <summary>
/// The server's one SQLite file. Every write runs inside one transaction under one lock, so an event that
/// touches two players is applied whole or not at all, and two raids on one victim are applied one after the other.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "spindrift.db";

    private readonly SQLiteConnection connection;
    private readonly Lock gate = new();

    private Database(SQLiteConnection connection) => this.connection = connection;

    public static Database Open(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        SQLiteConnection? connection = null;
        try
        {
            connection = new SQLiteConnection(
                path,
                SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.FullMutex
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

    /// <summary>Runs <paramref name="work"/> in one transaction; anything it throws rolls the whole of it back.</summary>
    public T Write<T>(Func<SQLiteConnection, T> work)
    {
        lock (gate)
        {
            connection.BeginTransaction();
            try
            {
                var result = work(connection);
                connection.Commit();
                return result;
            }
            catch
            {
                connection.Rollback();
                throw;
            }
        }
    }

    public T Read<T>(Func<SQLiteConnection, T> work)
    {
        lock (gate)
        {
            return work(connection);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }
}
