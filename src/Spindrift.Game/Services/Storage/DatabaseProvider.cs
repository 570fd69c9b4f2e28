using Spindrift.Engine;

namespace Spindrift.Game.Services;

/// <summary>
/// Opens the stores of one database file, one per list of row types. All stores of a provider write under one
/// lock, so no two workers write at once. Disposing it lets every worker finish its queue first.
/// </summary>
public sealed class DatabaseProvider(string databaseName, string databasePath, Log log, bool debugMode)
    : IDatabaseProvider,
        IDisposable
{
    private readonly Dictionary<string, SQLDatabase> _stores = [];
    private readonly Lock _writeLock = new();

    public IDatabase GetDatabase(IReadOnlyList<Type> tablesSchema)
    {
        var key = string.Concat(tablesSchema.Select(t => t.FullName));
        lock (_stores)
        {
            if (_stores.TryGetValue(key, out var cached))
                return cached;
            try
            {
                var store = new SQLDatabase(databaseName, databasePath, tablesSchema, _writeLock, log, debugMode);
                _stores[key] = store;
                return store;
            }
            catch (Exception exception) when (exception is SQLite.SQLiteException or IOException)
            {
                throw new IOException(
                    "Could not create or load database. Check that the game may write to its data folder.",
                    exception
                );
            }
        }
    }

    public void Dispose()
    {
        lock (_stores)
        {
            foreach (var store in _stores.Values)
                store.Dispose();
            _stores.Clear();
        }
    }
}
