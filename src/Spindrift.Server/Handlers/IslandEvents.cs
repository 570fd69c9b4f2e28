/*
 * Moves the player through the islands, with the active island's id as the dividing line: lower
 * ids are finished and can take workers, and the active one takes buildings, repairs and guesses.
 * Buildings are raised until the island is complete, secret guesses open at that point, and
 * completing it files the island under CompletedIsland and starts the next. Workers on finished
 * islands feed a bank, which is settled before a purchase or completion changes those islands. The
 * handlers work on the caller's document and answer with the changed records.
 */
using System.Globalization;
using Spindrift.Protocol.Events.Islands;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>Building, repairs, the secret guess, island completion and the workers' bank.</summary>
internal static class IslandEvents
{
    /// <summary>
    /// The most different buildings one island's secret list can hold.
    /// </summary>
    private const int MaxGuesses = 3;

    public static void Register(EventTable t) =>
        t.Add(IslandWire.PurchaseBuilding, PurchaseBuilding)
            .Add(IslandWire.PurchaseWorker, PurchaseWorker)
            .Add(IslandWire.GuessSecret, GuessSecret)
            .Add(IslandWire.CompleteIsland, CompleteIsland)
            .Add(IslandWire.UpdateBank, UpdateBank)
            .Add(IslandWire.GetBank, GetBank)
            .Add(IslandWire.Repair, RepairAll);

    /// <summary>
    /// Repairs a damaged building, or else raises it one level; the full price counts toward chests. A building left
    /// whole at its top level is protected from attacks for a while.
    /// </summary>
    private static PurchaseBuildingAnswer PurchaseBuilding(EventContext c, PurchaseBuildingRequest r)
    {
        var p = c.Me;
        var island = p.ActiveIsland;
        if (r.IslandId != island.Id)
        {
            throw EventRefused.Bad("json.IslandId", "is not the island under construction");
        }
        var building = r.BuildingId is >= 0 and < ActiveIsland.Bases
            ? r.BuildingId
            : throw EventRefused.Bad("json.BuildingId", $"must be a whole number from 0 to {ActiveIsland.Bases - 1}");
        // Prices are checked ahead of the first change to the island.
        CheckPrices(r.Price, r.FullPrice);
        // Repair comes before growth, and one purchase does one of the two: a damaged building at
        // level 2 comes out whole and still at level 2, and the next purchase raises it to 3.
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
            // Reached only by an undamaged building at the top, which has nothing left to buy.
            throw new EventRefused("TOP_LEVEL", $"building {building} is already at the top level");
        }
        // A building standing whole at the top gets the timed shield the game shows over it.
        if (island.Buildings[building] == ActiveIsland.TopLevel && !island.Damaged[building])
        {
            // Stores the moment the shield ends, not its length: 30 minutes from now is c.Now plus
            // 1,800,000 milliseconds. A repair at the top level sets it as well as the last raise,
            // and a new end replaces the old one.
            island.BuildingProtected[building] =
                c.Now + c.Settings.BuildingProtectionMinutes * Rules.MillisecondsPerMinute;
        }
        // The two prices go separate ways: the wallet and the island's analytics take Price, while
        // the treasure total takes FullPrice.
        Rules.Spend(p, ResourceKeys.Cash, r.Price);
        p.Treasures.MoneySpent += r.FullPrice;
        p.Analytics.SpentBuildingsCoinsOnIsland += r.Price;
        return new()
        {
            UserResources = Rules.Wallet(p),
            Treasures = p.Treasures,
            ActiveIsland = island,
            DivisionPromoted = Leagues.LeaguePromotions.AfterStarsChanged(c, p),
        };
    }

    /// <summary>
    /// Zero is allowed. A negative full price is reported under json.Price too.
    /// </summary>
    private static void CheckPrices(double price, double fullPrice)
    {
        if (price < 0 || fullPrice < 0)
        {
            throw EventRefused.Bad("json.Price", "cannot be negative");
        }
    }

    /// <summary>The bank is settled at the old rate before the new worker raises it.</summary>
    private static PurchaseWorkerAnswer PurchaseWorker(EventContext c, PurchaseWorkerRequest r)
    {
        var p = c.Me;
        var id = r.IslandId;
        if (id < 0 || id >= p.ActiveIsland.Id)
        {
            throw EventRefused.Bad("json.IslandId", "is not a finished island");
        }
        CheckPrices(r.Price, r.FullPrice);
        var key = id.ToString(CultureInfo.InvariantCulture);
        // An island without a record starts from a new one, which is stored only after the payment
        // below.
        var island = p.CompletedIsland.TryGetValue(key, out var known) ? known : new CompletedIsland { Id = id };
        if (island.Workers >= ActiveIsland.Bases)
        {
            throw new EventRefused("TOP_LEVEL", $"island {id} has all its workers");
        }
        Rules.SettleBank(c, p);
        Rules.Spend(p, ResourceKeys.Cash, r.Price);
        island.Workers += 1;
        p.CompletedIsland[key] = island;
        p.Treasures.MoneySpent += r.FullPrice;
        return new()
        {
            UserResources = Rules.Wallet(p),
            CompletedIsland = p.CompletedIsland,
            Treasures = p.Treasures,
            Analytics = p.Analytics,
            DivisionPromoted = Leagues.LeaguePromotions.AfterStarsChanged(c, p),
        };
    }

    /// <summary>
    /// Open only once the island is complete. A repeated guess, or one after the third, is not
    /// refused but changes nothing, and the answer shows the list as it stands. With 2 already
    /// guessed, a second 2 still leaves two guesses.
    /// </summary>
    private static IslandAnswer GuessSecret(EventContext c, GuessSecretRequest r)
    {
        var island = c.Me.ActiveIsland;
        if (r.BuildingId is < 0 or >= ActiveIsland.Bases)
        {
            throw EventRefused.Bad("json.buildingId", $"must be a whole number from 0 to {ActiveIsland.Bases - 1}");
        }
        if (!island.IsComplete())
        {
            throw new EventRefused("NOT_COMPLETE", "the island is not finished");
        }
        if (island.Secret.Count < MaxGuesses && !island.Secret.Contains(r.BuildingId))
        {
            island.Secret.Add(r.BuildingId);
        }
        return new() { ActiveIsland = island };
    }

    private static IslandAnswer CompleteIsland(EventContext c, CompleteIslandRequest r)
    {
        var p = c.Me;
        var id = r.IslandId;
        if (id != p.ActiveIsland.Id || !p.ActiveIsland.IsComplete())
        {
            throw new EventRefused("NOT_COMPLETE", $"island {id} is not the finished island under construction");
        }
        // Ids start at 0, so the last is TotalIslands - 1. With 10 islands, finishing 8 leads to
        // 9, while finishing 9 gives 9 again and is refused as the last.
        var next = Math.Min(id + 1, c.Config.TotalIslands - 1);
        if (next == id)
        {
            throw new EventRefused("LAST_ISLAND", "there is no island after this one");
        }
        // Settled before the finished island is added, so the bank is reckoned on the completed
        // islands as they stood until now.
        Rules.SettleBank(c, p);
        // TryAdd keeps a record that already exists, along with its workers.
        p.CompletedIsland.TryAdd(id.ToString(CultureInfo.InvariantCulture), new CompletedIsland { Id = id });
        // A fresh object, so levels, damage, shields and guesses do not carry over to the next
        // island.
        p.ActiveIsland = new ActiveIsland { Id = next };
        // These counters cover one island and restart with it. A new counter of that kind must be
        // reset here too.
        p.Analytics.SpentBuildingsCoinsOnIsland = 0;
        p.Analytics.SpentBuildingsGemsOnIsland = 0;
        p.Analytics.EarnedCoinsOnIsland = 0;
        p.Analytics.EarnedCoinsOnIslandFromTreasure = 0;
        p.Analytics.EarnedCoinsOnIslandFromBank = 0;
        p.Analytics.CoinsStolenOnIsland = 0;
        p.Analytics.SpinsUsedOnIsland = 0;
        return new() { Analytics = p.Analytics, ActiveIsland = p.ActiveIsland };
    }

    /// <summary>
    /// Replaces the bank's amount instead of adding to it, and stamps the time so that amount and
    /// LastInteraction describe the same moment. A negative amount is refused before either
    /// changes.
    /// </summary>
    private static WorkersBankAnswer UpdateBank(EventContext c, UpdateBankRequest r)
    {
        if (r.Key != UpdateBankRequest.AmountKey)
        {
            throw EventRefused.Bad("key", $"must be {UpdateBankRequest.AmountKey}");
        }
        var bank = c.Me.WorkersBank;
        bank.Amount = r.Value >= 0 ? r.Value : throw EventRefused.Bad("value", "cannot be negative");
        bank.LastInteraction = c.Now;
        return new() { WorkersBank = bank };
    }

    /// <summary>
    /// Only reads: nothing is settled or stamped, so the amount is as last stored. ServerTime comes
    /// from the same clock as LastInteraction, which lets the two be compared.
    /// </summary>
    private static WorkersBankAnswer GetBank(EventContext c) =>
        new()
        {
            CompletedIsland = c.Me.CompletedIsland,
            ServerTime = c.Now,
            WorkersBank = c.Me.WorkersBank,
        };

    /// <summary>Repairs every damaged building; the coins are not taken here, only the resource changes given.</summary>
    private static RepairAnswer RepairAll(EventContext c, RepairRequest r)
    {
        var p = c.Me;
        foreach (var (key, amount) in r.UserResources)
        {
            Rules.Change(p, key.ToString(), amount);
        }
        var island = p.ActiveIsland;
        // Clears damage only: levels stay, and no shield is set, unlike a repair through
        // PurchaseBuilding.
        for (var i = 0; i < island.Damaged.Count; i++)
        {
            island.Damaged[i] = false;
        }
        // A negative sum counts as zero here instead of being refused, so the treasure total
        // cannot fall.
        p.Treasures.MoneySpent += Math.Max(0, r.MoneySpent);
        return new()
        {
            ActiveIsland = island,
            UserResources = Rules.Wallet(p),
            Treasures = p.Treasures,
        };
    }
}
