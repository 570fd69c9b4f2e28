using Spindrift.Protocol.Records;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>Rules that several areas share.</summary>
internal static class Rules
{
    /// <summary>The first progress code of free play; below it the player is in the tutorial.</summary>
    public const int FreePlay = 20000;
    public const int IslandComplete = 23000;
    public const int HighestStatus = 24000;
    public const double MillisecondsPerMinute = 60_000;

    /// <summary>Seconds in the bank's "day"; the game's own figure, kept so both sides agree.</summary>
    public const double BankSecondsPerDay = 84600;

    private const int StarsPerIsland = 25;

    /// <summary>
    /// Stars (the Exp resource) are the server's to keep: 25 per finished island, one per built level and one per
    /// pet level above a pet's first.
    /// </summary>
    public static void CountStars(PlayerDocument p) =>
        p.UserResources[ResourceKeys.Exp] =
            StarsPerIsland * p.ActiveIsland.Id
            + p.ActiveIsland.Stars()
            + p.Pets.Values.Sum(pet => Math.Max(0, pet.Level - 1));

    /// <summary>The wallet to answer with, its stars counted first.</summary>
    public static UserResources Wallet(PlayerDocument p)
    {
        CountStars(p);
        return p.WireWallet();
    }

    public static bool IsGameStatus(int code) => code is >= 0 and <= HighestStatus;

    /// <summary>Takes <paramref name="amount"/> from a resource, refusing to go below 0.</summary>
    public static void Spend(PlayerDocument p, string key, double amount)
    {
        if (amount < 0)
        {
            throw EventRefused.Bad(key, "cannot be spent as a negative amount");
        }
        if (p.Resource(key) < amount)
        {
            throw new EventRefused("INSUFFICIENT", $"{key}: {p.Resource(key)} held, {amount} asked");
        }
        p.AddResource(key, -amount);
    }

    /// <summary>Adds a signed change, refusing one that leaves the resource below 0.</summary>
    public static void Change(PlayerDocument p, string key, double amount)
    {
        if (amount < 0)
        {
            Spend(p, key, -amount);
        }
        else
        {
            p.AddResource(key, amount);
        }
    }

    public static void AddStat(PlayerDocument p, string stat, double amount = 1) =>
        p.Stats[stat] = (p.Stats.TryGetValue(stat, out var value) ? value : 0) + amount;

    /// <summary>The workers' bank after what accrued since its last change, capped by the wallet size.</summary>
    public static void SettleBank(EventContext c, PlayerDocument p)
    {
        var bank = p.WorkersBank;
        if (bank.LastInteraction > 0 && c.Now > bank.LastInteraction)
        {
            var days = (c.Now - bank.LastInteraction) / 1000 / BankSecondsPerDay;
            var cap = c.Config.WalletSizes[Math.Min(p.ActiveIsland.Id, c.Config.WalletSizes.Count - 1)];
            bank.Amount = Math.Min(cap, bank.Amount + DailyBankRate(c, p) * days);
        }
        bank.LastInteraction = c.Now;
    }

    public static double DailyBankRate(EventContext c, PlayerDocument p) =>
        p
            .CompletedIsland.Values.Where(i => i.Workers > 0)
            .Sum(i =>
                c.Config.InitialWorkerRates[i.Workers - 1] + (double)i.Id * c.Config.IncreaseWorkerRates[i.Workers - 1]
            );

    /// <summary>Fills what a stored document may lack: every pet and every statistic.</summary>
    public static PlayerDocument Complete(PlayerDocument p)
    {
        foreach (var pet in ResourceKeys.Pets)
        {
            if (!p.Pets.ContainsKey(pet))
            {
                p.Pets[pet] = new Pet { PetType = Enum.Parse<PetType>(pet), Level = pet == "Pig" ? 1 : 0 };
            }
        }
        foreach (var stat in ResourceKeys.Stats)
        {
            p.Stats.TryAdd(stat, 0);
        }
        return p;
    }
}
