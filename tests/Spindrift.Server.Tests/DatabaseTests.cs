using Spindrift.Server.Documents;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Tests;

public sealed class DatabaseTests
{
    [Fact]
    public async Task Writes_queued_together_share_a_commit_yet_a_failing_one_is_undone_alone()
    {
        using var database = Database.Open(Directory.CreateTempSubdirectory("spindrift-db-").FullName);

        var writes = Enumerable
            .Range(0, 200)
            .Select(i =>
                database.WriteAsync(db =>
                {
                    new PlayerStore(db).Insert(new PlayerRow { Id = $"p{i}" }, new PlayerDocument());
                    return i % 3 == 0 ? throw new InvalidOperationException("refused") : i;
                })
            )
            .ToList();
        await Task.WhenAll(writes.Select(w => w.ContinueWith(_ => { }, TaskScheduler.Default)));

        var stored = database.Read(db => db.QueryScalars<string>("SELECT Id FROM Players").ToHashSet());
        Assert.All(
            Enumerable.Range(0, 200),
            i => Assert.Equal(i % 3 != 0, stored.Contains($"p{i}") && writes[i].IsCompletedSuccessfully)
        );
        Assert.Throws<InvalidOperationException>(() => database.Write(db => database.Write(_ => 0)));
    }

    [Fact]
    public void A_random_pick_reaches_every_match_and_nothing_else()
    {
        using var database = Database.Open(Directory.CreateTempSubdirectory("spindrift-pick-").FullName);
        database.Write(db =>
        {
            var store = new PlayerStore(db);
            for (var i = 0; i < 300; i++)
            {
                var document = new PlayerDocument();
                document.PlayerStatus.GameStatus = i % 15 == 0 ? 20000 : 0;
                store.Insert(new PlayerRow { Id = $"p{i}" }, document);
            }
            return 0;
        });
        var random = new Random(4);

        var picked = database.Read(db =>
            Enumerable
                .Range(0, 400)
                .SelectMany(_ => RandomPicks.Ids(db, "GameStatus >= ?", [20000], 2, random))
                .ToList()
        );
        var pairs = database.Read(db => RandomPicks.Ids(db, "GameStatus >= ?", [20000], 30, random));

        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"p{i * 15}").Order(), picked.Distinct().Order());
        Assert.Equal(20, pairs.Distinct().Count());
    }
}
