/*
 * Checks the database's request queue: its order, replacing by key, failures and the flush at the
 * end of a run. Each test opens a DatabaseProvider on a file in a temporary folder and gets a
 * store for the Row type. The Async calls queue their work, so a test waits for a queued read, or
 * disposes the provider, before it looks at the result.
 */
using Spindrift.Engine;
using Spindrift.Game.Services;
using Spindrift.Testing;
using SQLite;

namespace Spindrift.Game.Tests.Services;

public sealed class StoreTests
{
    public sealed class Row
    {
        [PrimaryKey]
        public int Id { get; set; }

        public string Value { get; set; } = "";
    }

    /// <summary>
    /// Left out of the GetDatabase calls, so it has no table and requests for it fail.
    /// </summary>
    public sealed class Unlisted
    {
        [PrimaryKey]
        public int Id { get; set; }
    }

    [Fact]
    public async Task Queued_writes_replace_by_key_and_a_queued_read_sees_them_in_order()
    {
        using var folder = new TempFolder();
        var log = new Log();
        using var provider = new DatabaseProvider("Test", Path.Combine(folder.Path, "t.db"), log, debugMode: false);
        var store = provider.GetDatabase([typeof(Row)]);
        Assert.Same(store, provider.GetDatabase([typeof(Row)]));

        store.InsertDataAsync(new Row { Id = 1, Value = "a" });
        store.InsertDataAsync(new Row { Id = 1, Value = "b" });
        store.InsertDataAsync(new Row { Id = 2, Value = "c" });
        // Queued behind the three inserts, so it sees them done; the limit of 10 s keeps a stuck
        // queue from hanging the test.
        var rows = await store.GetTableAsync<Row>().WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(["1:b", "2:c"], rows!.OrderBy(r => r.Id).Select(r => $"{r.Id}:{r.Value}"));
        Assert.Null(store.GetObjectOrDefault<Row>("Id", 9));
        Assert.Equal(0, store.Execute("NOT SQL AT ALL"));
        // The one error comes from the invalid statement; looking up the missing id 9 logs none.
        Assert.Single(log.Errors);
    }

    [Fact]
    public async Task A_failing_queued_request_is_logged_and_answered_and_the_queue_goes_on()
    {
        using var folder = new TempFolder();
        var log = new Log();
        using var provider = new DatabaseProvider("Test", Path.Combine(folder.Path, "t.db"), log, debugMode: false);
        var store = provider.GetDatabase([typeof(Row)]);

        store.InsertDataAsync(new Unlisted { Id = 1 });
        var missing = store.GetTableAsync<Unlisted>();
        store.InsertDataAsync(new Row { Id = 3, Value = "after" });
        var rows = store.GetTableAsync<Row>();

        Assert.Null(await missing.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Equal("after", Assert.Single((await rows.WaitAsync(TimeSpan.FromSeconds(10)))!).Value);
        // One error for the insert and one for the read, which is still answered, with null.
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void Writes_still_queued_at_the_end_of_the_run_are_on_disk_for_the_next()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "t.db");
        using (var provider = new DatabaseProvider("Test", path, new Log(), debugMode: false))
        {
            var store = provider.GetDatabase([typeof(Row)]);
            for (var i = 0; i < 200; i++)
                store.InsertDataAsync(new Row { Id = i, Value = "v" });
        }
        // Disposing the first provider must finish the queue, so the 200 rows are there to read.
        using var again = new DatabaseProvider("Test", path, new Log(), debugMode: false);
        Assert.Equal(200, again.GetDatabase([typeof(Row)]).GetTable<Row>().Count);
    }
}
