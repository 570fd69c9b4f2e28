using Spindrift.Server.Accounts;
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Handlers;
using Spindrift.Server.Storage;

namespace Spindrift.Testing.Load;

/// <summary>
/// Fills a data folder with stored players through the server's own storage, in one transaction: most in free
/// play with something built, some still in the tutorial and some with a bare island, as a live server holds.
/// </summary>
public static class PlayerSeeder
{
    private const int TutorialShare = 10;
    private const int BareShare = 7;

    public static void Seed(string dataFolder, int players, int seed)
    {
        var config = GameConfig.Load(Path.Combine(Content.Folder, "config"));
        var random = new Random(seed);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        Directory.CreateDirectory(dataFolder);
        using var database = Database.Open(dataFolder);
        database.Write(db =>
        {
            var store = new PlayerStore(db);
            for (var i = 0; i < players; i++)
            {
                store.Insert(new PlayerRow { Id = Secrets.NewId() }, Stored(config, i, random, now));
            }
            return players;
        });
    }

    private static PlayerDocument Stored(GameConfig config, int index, Random random, double now)
    {
        var p = AccountService.NewPlayer(config, now);
        p.SocialInfo.DisplayName = $"Seeded{index}";
        if (index % TutorialShare == 0)
        {
            return p;
        }
        p.PlayerStatus.GameStatus = (GameStatus)Rules.FreePlay;
        p.ActiveIsland = new ActiveIsland { Id = random.Next(config.TotalIslands) };
        if (index % BareShare != 0)
        {
            for (var b = 0; b < ActiveIsland.Bases; b++)
            {
                p.ActiveIsland.Buildings[b] = random.Next(-1, ActiveIsland.TopLevel + 1);
            }
            p.ActiveIsland.Buildings[random.Next(ActiveIsland.Bases)] = random.Next(ActiveIsland.TopLevel + 1);
        }
        p.UserResources[ResourceKeys.Cash] = random.Next(1_000, 5_000_000);
        return p;
    }
}
