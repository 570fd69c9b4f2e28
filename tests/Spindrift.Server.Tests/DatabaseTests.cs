/*
 * Tests the database's shared commits, the undoing of failed events and the random choice of
 * players, each on a database in a temporary folder. Writes are queued to the database's own
 * thread, where several may share a commit, so the tests queue work together and then read back
 * what was stored. Events run through a real EventProcessor, but with a small event table made for
 * the test.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Spindrift.Protocol;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Protocol.Wire;
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;
using Spindrift.Server.Storage;
using Spindrift.Testing;

namespace Spindrift.Server.Tests;

public sealed class DatabaseTests
{
    [Fact]
    public async Task Writes_queued_together_share_a_commit_yet_a_failing_one_is_undone_alone()
    {
        using var folder = new TempFolder("spindrift-db-");
        using var database = Database.Open(folder.Path);

        // ToList queues all 200 writes before the first is awaited, which gives them the chance to
        // share commits.
        var writes = Enumerable
            .Range(0, 200)
            .Select(i =>
                database.WriteAsync(db =>
                {
                    // The row is inserted before the throw, so a failing write has something to
                    // undo.
                    new PlayerStore(db).Insert(new PlayerRow { Id = $"p{i}" }, new PlayerDocument());
                    return i % 3 == 0 ? throw new InvalidOperationException("refused") : i;
                })
            )
            .ToList();
        // The empty continuation absorbs each failure, so WhenAll waits for all the writes instead
        // of throwing; the outcome stays readable on the original tasks.
        await Task.WhenAll(writes.Select(w => w.ContinueWith(_ => { }, TaskScheduler.Default)));

        var stored = database.Read(db => db.QueryScalars<string>("SELECT Id FROM Players").ToHashSet());
        // For i = 4 the row must exist and its task must have succeeded; for i = 3, which threw
        // after its insert, that must not be so.
        Assert.All(
            Enumerable.Range(0, 200),
            i => Assert.Equal(i % 3 != 0, stored.Contains($"p{i}") && writes[i].IsCompletedSuccessfully)
        );
        // A write started from inside another write is refused with an exception.
        Assert.Throws<InvalidOperationException>(() => database.Write(db => database.Write(_ => 0)));
    }

    [Fact]
    public async Task An_event_that_fails_half_way_through_two_players_leaves_nothing_while_its_neighbours_stand()
    {
        using var folder = new TempFolder("spindrift-undo-");
        using var database = Database.Open(folder.Path);
        database.Write(db =>
        {
            var store = new PlayerStore(db);
            store.Insert(new PlayerRow { Id = "raider" }, new PlayerDocument());
            store.Insert(new PlayerRow { Id = "victim" }, new PlayerDocument());
            return 0;
        });
        var table = new EventTable()
            .Add(
                "Gain",
                c =>
                {
                    c.Me.AddResource(ResourceKeys.Gems, 1);
                    return Answer.Of(new WalletAnswer(), WireContext.Default.WalletAnswer);
                }
            )
            .Add(
                "RaidThenFail",
                c =>
                {
                    // Touches two players and the news and saves before it throws, so the undo has
                    // to take back rows already written, not just objects in memory.
                    c.Me.AddResource(ResourceKeys.Gems, 100);
                    c.Store.Get("victim").AddResource(ResourceKeys.Cash, -500);
                    c.Store.AddNews(new NewsRow { PlayerId = "victim", Kind = "Attack" });
                    c.Store.SaveChanges();
                    throw new InvalidOperationException("half way");
                }
            );
        var processor = Processor(database, table);
        // The gate's wait is bounded by Player.Wait, so a failing test does not block the
        // database's thread for good.
        var gate = new ManualResetEventSlim();
        // Holds the database's thread, so that the three events queue up and share the next commit.
        var held = database.WriteAsync(_ => gate.Wait(Player.Wait));

        // ToList starts all three runs while the database's thread is held; the failing event sits
        // between two good ones to show that both neighbours survive.
        var runs = new[] { "Gain", "RaidThenFail", "Gain" }
            .Select((key, i) => processor.RunAsync("raider", new EventRequest(i, key, "{}")))
            .ToList();
        gate.Set();
        await held;
        var answers = (await Task.WhenAll(runs)).Select(r => r.Answer).ToList();

        // The thrown exception reaches the caller as an answer with an error, so WhenAll above
        // does not throw.
        Assert.Equal([false, true, false], answers.Select(a => a.Error is not null));
        Assert.Contains("SERVER_ERROR", answers[1].Error);
        var (gems, cash, news) = database.Read(db =>
        {
            var store = new PlayerStore(db);
            return (
                store.Get("raider").Resource(ResourceKeys.Gems),
                store.Get("victim").Resource(ResourceKeys.Cash),
                db.Table<NewsRow>().Count()
            );
        });
        // The two Gain events leave 1 + 1 = 2 gems. A leak from the failed event would show as 102
        // gems, -500 cash or a news row.
        Assert.Equal((2, 0, 0), (gems, cash, news));
    }

    [Fact]
    public void A_random_pick_reaches_every_match_and_nothing_else()
    {
        using var folder = new TempFolder("spindrift-pick-");
        using var database = Database.Open(folder.Path);
        // Seeded shuffle keys as well as picks: with keys left to chance a rare layout starves one match.
        var keys = new Random(9);
        database.Write(db =>
        {
            var store = new PlayerStore(db);
            for (var i = 0; i < 300; i++)
            {
                var document = new PlayerDocument();
                // Every fifteenth player matches, so p0, p15 and so on up to p285 make 20 matches
                // among 300.
                document.PlayerStatus.GameStatus = (GameStatus)(i % 15 == 0 ? 20000 : 0);
                var shuffle = keys.NextInt64(long.MinValue, long.MaxValue);
                store.Insert(new PlayerRow { Id = $"p{i}", Shuffle = shuffle }, document);
            }
            return 0;
        });
        var random = new Random(4);

        // 400 draws of up to two ids give each of the 20 matches many chances, and the fixed seeds
        // make the outcome repeatable.
        var picked = database.Read(db =>
            Enumerable
                .Range(0, 400)
                .SelectMany(_ => RandomPicks.Ids(db, "GameStatus >= ?", [20000], 2, random))
                .ToList()
        );
        // Asks for 30 where only 20 match: the pick must still find all 20.
        var pairs = database.Read(db => RandomPicks.Ids(db, "GameStatus >= ?", [20000], 30, random));

        // Both sides are sorted as strings, so the order in which ids were picked does not matter.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"p{i * 15}").Order(), picked.Distinct().Order());
        Assert.Equal(20, pairs.Distinct().Count());
    }

    /// <summary>
    /// Uses the repository's own configuration and content and a fixed random seed; only the event
    /// table is the test's own.
    /// </summary>
    private static EventProcessor Processor(Database database, EventTable table)
    {
        var content = Testing.Content.Repository;
        var config = Path.Combine(content, "config");
        return new EventProcessor(
            database,
            table,
            GameConfig.Load(config),
            ServerSettings.Load(config),
            new ContentFiles(content),
            TimeProvider.System,
            NullLogger.Instance,
            new Random(1)
        );
    }
}
