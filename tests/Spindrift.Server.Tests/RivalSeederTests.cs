/*
 * Seeds an empty database directly through RivalSeeder, with no server running, then reads the
 * player rows back and checks that the rivals can be told apart. The real configuration supplies
 * the islands, and only the rival settings are replaced by the test's count.
 */
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Rivals;
using Spindrift.Server.Storage;
using Spindrift.Testing;

namespace Spindrift.Server.Tests;

public sealed class RivalSeederTests
{
    /// <summary>Twice as many rivals as there are names, so that the names come round again.</summary>
    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void No_two_seeded_rivals_share_a_name_a_coin_figure_or_an_island_with_as_many_stars(int count)
    {
        using var folder = new TempFolder("spindrift-rivals-");
        using var database = Database.Open(folder.Path);
        var configFolder = Path.Combine(Content.Repository, "config");
        var settings = ServerSettings.Load(configFolder) with { Rivals = new RivalSettings { Seed = count } };
        var config = GameConfig.Load(configFolder);

        RivalSeeder.SeedOnce(database, config, settings, Content.Repository, TimeProvider.System, new Random(1));

        var rivals = database.Read(db =>
            db.Table<PlayerRow>()
                .Where(r => r.IsRival)
                .ToList()
                .Select(r => PlayerStore.Deserialize(r.Document))
                .ToList()
        );
        Assert.Equal(count, rivals.Count);
        Assert.Equal(count, rivals.Select(r => r.SocialInfo.DisplayName).Distinct().Count());
        Assert.Equal(config.TotalIslands, rivals.Select(r => r.ActiveIsland.Id).Distinct().Count());
        // Sorting first means neighbours alone need comparing. Each figure must exceed the one
        // below by at least 2 percent of that lower one: after 1000 the next may be 1020 but not
        // 1010.
        var coins = rivals.Select(r => r.Resource(ResourceKeys.Cash)).Order().ToList();
        Assert.All(
            coins.Zip(coins.Skip(1)),
            pair => Assert.True(pair.Second - pair.First >= pair.First * 0.02, $"{pair}")
        );
        // Rivals may share an island only if their star counts differ.
        var islands = rivals.Select(r => (r.ActiveIsland.Id, r.ActiveIsland.Stars())).ToList();
        Assert.Equal(islands.Count, islands.Distinct().Count());
    }
}
