namespace Spindrift.Game.Services;

/// <summary>A store of rows in the local database: one table per row type, one column per public property.</summary>
public interface IDatabase
{
    /// <summary>Inserts or replaces the row at once; false (after a logged error) when it could not be written.</summary>
    bool InsertData<T>(T obj)
        where T : new();

    IReadOnlyList<T> GetTable<T>()
        where T : new();

    /// <summary>The first row whose column <paramref name="key"/> (a name from code, never from input) equals the value.</summary>
    T? GetObjectOrDefault<T>(string key, object value)
        where T : class, new();

    bool HasTable<T>()
        where T : new();

    int Execute(string query);

    /// <summary>Queues an insert-or-replace for the store's worker.</summary>
    void InsertDataAsync<T>(T obj)
        where T : new();

    /// <summary>Queues a read of every row, behind every queued write; null when the table cannot be read.</summary>
    Task<IReadOnlyList<T>?> GetTableAsync<T>()
        where T : new();
}
