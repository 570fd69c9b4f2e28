using System.Text.Json.Nodes;
using Spindrift.Server.Accounts;
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Rivals;

/// <summary>
/// Simulated rivals, made once, so that one person alone has islands to raid: names and picture files from
/// content/server/rivals.json, islands and coins spread across every island of the game.
/// </summary>
internal static class RivalSeeder
{
    public const string RivalsFile = "rivals.json";
    private const double BaseCash = 40_000;
    private const double CashGrowthPerIsland = 1.6;
    private const int MaxRivalShields = 2;

    public static void SeedOnce(
        Database database,
        GameConfig config,
        ServerSettings settings,
        string contentFolder,
        TimeProvider time,
        Random random
    )
    {
        var path = Path.Combine(contentFolder, "server", RivalsFile);
        if (
            settings.Rivals.Seed <= 0
            || !File.Exists(path)
            || database.Read(db => db.Table<PlayerRow>().Any(r => r.IsRival))
        )
        {
            return;
        }
        var rivals =
            JsonNode.Parse(File.ReadAllText(path))?["Rivals"]?.AsArray()
            ?? throw new ServerStartException($"{path}: key \"Rivals\" must be a list of names and pictures.");
        // The rivals' islands and coins are the same on every server; their places in the pick order are the
        // server's chance.
        var looks = new Random(rivals.Count);
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        database.Write(db =>
        {
            var store = new PlayerStore(db, random);
            for (var i = 0; i < settings.Rivals.Seed; i++)
            {
                var entry = rivals[i % rivals.Count] ?? throw new ServerStartException($"{path}: entry {i} is empty.");
                var island = i * config.TotalIslands / settings.Rivals.Seed;
                store.Insert(
                    new PlayerRow { Id = Secrets.NewId(), IsRival = true },
                    Rival(config, entry, island, looks, now)
                );
            }
            return true;
        });
    }

    private static PlayerDocument Rival(GameConfig config, JsonNode entry, int island, Random random, double now)
    {
        var p = AccountService.NewPlayer(config, now);
        p.SocialInfo.DisplayName = entry["Name"]?.GetValue<string>() ?? "Rival";
        // The picture is found like any social profile picture: by the id and ".svg".
        p.SocialInfo.FacebookId = Path.GetFileNameWithoutExtension(entry["Picture"]?.GetValue<string>() ?? "");
        p.ActiveIsland = new ActiveIsland { Id = island };
        for (var b = 0; b < ActiveIsland.Bases; b++)
        {
            p.ActiveIsland.Buildings[b] = random.Next(-1, ActiveIsland.TopLevel + 1);
            p.ActiveIsland.Damaged[b] = p.ActiveIsland.Buildings[b] >= 0 && random.Next(4) == 0;
        }
        p.ActiveIsland.Buildings[random.Next(ActiveIsland.Bases)] = Math.Max(0, p.ActiveIsland.Buildings[0]);
        for (var done = 0; done < island; done++)
        {
            p.CompletedIsland[done.ToString()] = new CompletedIsland
            {
                Id = done,
                Workers = random.Next(ActiveIsland.Bases + 1),
            };
        }
        var cash = BaseCash * Math.Pow(CashGrowthPerIsland, island) * (0.5 + random.NextDouble() * 4);
        p.UserResources[ResourceKeys.Cash] = Math.Round(cash);
        p.UserResources[ResourceKeys.Shields] = random.Next(MaxRivalShields + 1);
        p.PlayerStatus.LastLogin = now;
        return p;
    }
}
