using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>Building, repairs, the secret guess, island completion and the workers' bank.</summary>
internal static class IslandEvents
{
    private const int MaxGuesses = 3;

    public static void Register(EventTable t) =>
        t.Add("PurchaseIslandBuilding", PurchaseBuilding)
            .Add("PurchaseWorker", PurchaseWorker)
            .Add("GuessSecret", GuessSecret)
            .Add("CompleteActiveIsland", CompleteIsland)
            .Add("UpdateWorkersBank", UpdateBank)
            .Add("GetWorkersBank", GetBank)
            .Add("RepairBuildings", RepairAll);

    /// <summary>
    /// Repairs a damaged building, or else raises it one level; the full price counts toward chests. A building left
    /// whole at its top level is protected from attacks for a while.
    /// </summary>
    private static Answer PurchaseBuilding(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var island = p.ActiveIsland;
        if (json.Int("IslandId", 0) != island.Id)
        {
            throw EventRefused.Bad("json.IslandId", "is not the island under construction");
        }
        var building = json.Int("BuildingId", 0, ActiveIsland.Bases - 1);
        var price = json.Number("Price");
        var fullPrice = json.Number("FullPrice");
        if (price < 0 || fullPrice < 0)
        {
            throw EventRefused.Bad("json.Price", "cannot be negative");
        }
        if (island.Damaged[building])
        {
            island.Damaged[building] = false;
        }
        else if (island.Buildings[building] < ActiveIsland.TopLevel)
        {
            island.Buildings[building] += 1;
        }
        else
        {
            throw new EventRefused("TOP_LEVEL", $"building {building} is already at the top level");
        }
        // A building standing whole at the top gets the timed shield the game shows over it.
        if (island.Buildings[building] == ActiveIsland.TopLevel && !island.Damaged[building])
        {
            island.BuildingProtected[building] =
                c.Now + c.Settings.BuildingProtectionMinutes * Rules.MillisecondsPerMinute;
        }
        Rules.Spend(p, ResourceKeys.Cash, price);
        p.Treasures.MoneySpent += fullPrice;
        p.Analytics.SpentBuildingsCoinsOnIsland += price;
        return Answer.New().Wallet(p).With("Treasures", p.Treasures).With("ActiveIsland", island).NotPromoted();
    }

    /// <summary>The bank is settled at the old rate before the new worker raises it.</summary>
    private static Answer PurchaseWorker(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var id = json.Int("IslandId", 0, p.ActiveIsland.Id - 1);
        var price = json.Number("Price");
        var fullPrice = json.Number("FullPrice");
        if (price < 0 || fullPrice < 0)
        {
            throw EventRefused.Bad("json.Price", "cannot be negative");
        }
        var island = p.CompletedIsland.TryGetValue(id.ToString(), out var known)
            ? known
            : new CompletedIsland { Id = id };
        if (island.Workers >= ActiveIsland.Bases)
        {
            throw new EventRefused("TOP_LEVEL", $"island {id} has all its workers");
        }
        Rules.SettleBank(c, p);
        Rules.Spend(p, ResourceKeys.Cash, price);
        island.Workers += 1;
        p.CompletedIsland[id.ToString()] = island;
        p.Treasures.MoneySpent += fullPrice;
        return Answer
            .New()
            .Wallet(p)
            .With("CompletedIsland", p.CompletedIsland)
            .With("Treasures", p.Treasures)
            .With("Analytics", p.Analytics)
            .NotPromoted();
    }

    private static Answer GuessSecret(EventContext c)
    {
        var island = c.Me.ActiveIsland;
        var building = c.Json.Int("buildingId", 0, ActiveIsland.Bases - 1);
        if (!island.IsComplete())
        {
            throw new EventRefused("NOT_COMPLETE", "the island is not finished");
        }
        if (island.Secret.Count < MaxGuesses && !island.Secret.Contains(building))
        {
            island.Secret.Add(building);
        }
        return Answer.New().With("ActiveIsland", island);
    }

    private static Answer CompleteIsland(EventContext c)
    {
        var p = c.Me;
        var id = c.Attributes.Int("intValue", 0);
        if (id != p.ActiveIsland.Id || !p.ActiveIsland.IsComplete())
        {
            throw new EventRefused("NOT_COMPLETE", $"island {id} is not the finished island under construction");
        }
        var next = Math.Min(id + 1, c.Config.TotalIslands - 1);
        if (next == id)
        {
            throw new EventRefused("LAST_ISLAND", "there is no island after this one");
        }
        Rules.SettleBank(c, p);
        p.CompletedIsland.TryAdd(id.ToString(), new CompletedIsland { Id = id });
        p.ActiveIsland = new ActiveIsland { Id = next };
        p.Analytics.SpentBuildingsCoinsOnIsland = 0;
        p.Analytics.SpentBuildingsGemsOnIsland = 0;
        p.Analytics.EarnedCoinsOnIsland = 0;
        p.Analytics.EarnedCoinsOnIslandFromTreasure = 0;
        p.Analytics.EarnedCoinsOnIslandFromBank = 0;
        p.Analytics.CoinsStolenOnIsland = 0;
        p.Analytics.SpinsUsedOnIsland = 0;
        return Answer.New().With("Analytics", p.Analytics).With("ActiveIsland", p.ActiveIsland);
    }

    private static Answer UpdateBank(EventContext c)
    {
        if (c.Attributes.Text("key") != "Amount")
        {
            throw EventRefused.Bad("key", "must be Amount");
        }
        var amount = c.Attributes.Long("value");
        var bank = c.Me.WorkersBank;
        bank.Amount = amount >= 0 ? amount : throw EventRefused.Bad("value", "cannot be negative");
        bank.LastInteraction = c.Now;
        return Answer.New().With("WorkersBank", bank);
    }

    private static Answer GetBank(EventContext c) =>
        Answer.New().With("CompletedIsland", c.Me.CompletedIsland).Time(c).With("WorkersBank", c.Me.WorkersBank);

    /// <summary>Repairs every damaged building; the coins are not taken here, only the resource changes given.</summary>
    private static Answer RepairAll(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var moneySpent = json.Number("MoneySpent");
        foreach (var (key, amount) in json.Wallet("UserResources"))
        {
            Rules.Change(p, key, amount);
        }
        var island = p.ActiveIsland;
        for (var i = 0; i < island.Damaged.Count; i++)
        {
            island.Damaged[i] = false;
        }
        p.Treasures.MoneySpent += Math.Max(0, moneySpent);
        return Answer.New().With("ActiveIsland", island).Wallet(p).With("Treasures", p.Treasures);
    }
}
