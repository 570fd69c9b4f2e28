using System.Text.Json.Nodes;
using Spindrift.Server.Accounts;
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Handlers;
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

    /// <summary>Draws tried for an island or a wallet unlike the rivals' before; the last draw stands.</summary>
    private const int MaxDraws = 40;

    /// <summary>The least difference between two rivals' coins, as a share of the smaller.</summary>
    private const double CoinsApart = 0.02;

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
        var seen = new SeededRivals();
        database.Write(db =>
        {
            var store = new PlayerStore(db, random);
            for (var i = 0; i < settings.Rivals.Seed; i++)
            {
                var entry = rivals[i % rivals.Count] ?? throw new ServerStartException($"{path}: entry {i} is empty.");
                var island = i * config.TotalIslands / settings.Rivals.Seed;
                var rival = Rival(config, entry, island, looks, now, seen);
                // More rivals than names: the later rounds of names are told apart by a number.
                if (i >= rivals.Count)
                {
                    rival.SocialInfo.DisplayName += $" {i / rivals.Count + 1}";
                }
                store.Insert(new PlayerRow { Id = Secrets.NewId(), IsRival = true }, rival);
            }
            return true;
        });
    }

    private static PlayerDocument Rival(
        GameConfig config,
        JsonNode entry,
        int island,
        Random random,
        double now,
        SeededRivals seen
    )
    {
        var p = AccountService.NewPlayer(config, now);
        // Rivals play past the tutorial whatever a new account starts at.
        p.PlayerStatus.GameStatus = (GameStatus)Rules.FreePlay;
        p.SocialInfo.DisplayName = entry["Name"]?.GetValue<string>() ?? "Rival";
        // The picture is found like any social profile picture: by the id and ".svg".
        p.SocialInfo.FacebookId = Path.GetFileNameWithoutExtension(entry["Picture"]?.GetValue<string>() ?? "");
        p.ActiveIsland = new ActiveIsland { Id = island };
        // Two rivals on one island with as many stars look like one rival twice; a few draws find a new count.
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            Build(p.ActiveIsland, random);
            if (seen.Islands.Add((island, p.ActiveIsland.Stars())))
            {
                break;
            }
        }
        for (var done = 0; done < island; done++)
        {
            p.CompletedIsland[done.ToString()] = new CompletedIsland
            {
                Id = done,
                Workers = random.Next(ActiveIsland.Bases + 1),
            };
        }
        p.UserResources[ResourceKeys.Cash] = Coins(island, random, seen);
        p.UserResources[ResourceKeys.Shields] = random.Next(MaxRivalShields + 1);
        p.PlayerStatus.LastLogin = now;
        return p;
    }

    private static void Build(ActiveIsland island, Random random)
    {
        for (var b = 0; b < ActiveIsland.Bases; b++)
        {
            island.Buildings[b] = random.Next(-1, ActiveIsland.TopLevel + 1);
            island.Damaged[b] = island.Buildings[b] >= 0 && random.Next(4) == 0;
        }
        island.Buildings[random.Next(ActiveIsland.Bases)] = Math.Max(0, island.Buildings[0]);
    }

    /// <summary>The island's coins, at least <see cref="CoinsApart"/> from every other rival's, so none reads as a copy.</summary>
    private static double Coins(int island, Random random, SeededRivals seen)
    {
        var cash = 0.0;
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            cash = Math.Round(BaseCash * Math.Pow(CashGrowthPerIsland, island) * (0.5 + random.NextDouble() * 4));
            if (seen.Coins.All(other => Math.Abs(other - cash) >= other * CoinsApart))
            {
                break;
            }
        }
        seen.Coins.Add(cash);
        return cash;
    }
}
