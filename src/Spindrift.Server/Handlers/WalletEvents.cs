using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>Resources, spins and the wheel.</summary>
internal static class WalletEvents
{
    private const int MaxAdViews = 1000;

    public static void Register(EventTable t) =>
        t.Add("IncrementUserDataWithSpin", SpinWin)
            .Add("GetSpins", GetSpins)
            .Add("AddSpins", AddSpins)
            .Add("IncrementUserResources", IncrementResources)
            .Add("ConsumeResourcesSetStatus", ConsumeSetStatus)
            .Add("UpgradeRoulette", UpgradeRoulette)
            .Add("SwitchToSpecialRoulette", SwitchToSpecial)
            .Add("WatchAd", WatchAd);

    /// <summary>
    /// A wheel result: "value" already includes the bet, and the turn costs "multiplier" spins (for shields the
    /// number granted, which is also what the turn cost).
    /// </summary>
    private static Answer SpinWin(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var path = json.Text("resource");
        var resource = path.StartsWith("UserResources.", StringComparison.Ordinal)
            ? path["UserResources.".Length..]
            : path;
        if (resource is not (ResourceKeys.Cash or ResourceKeys.Spins or ResourceKeys.Shields))
        {
            throw EventRefused.Bad("json.resource", "is not a wheel prize");
        }
        var value = json.Number("value");
        var multiplier = json.Int("multiplier", 1, 100);
        if (value < 0)
        {
            throw EventRefused.Bad("json.value", "cannot be negative");
        }
        Rules.Spend(p, ResourceKeys.Spins, multiplier);
        p.AddResource(resource, value);
        if (resource == ResourceKeys.Shields)
        {
            p.UserResources[ResourceKeys.Shields] = Math.Min(p.Resource(ResourceKeys.Shields), c.Config.MaxShields);
        }
        CountSpin(p, multiplier);
        return Answer.New().WalletStatusWheel(p);
    }

    public static void CountSpin(PlayerDocument p, int spins)
    {
        Rules.AddStat(p, "TotalSpins");
        p.Analytics.SpinsUsedOnIsland += spins;
        p.RouletteInfo.ConsecutiveSpins += 1;
    }

    /// <summary>Reads the spin state only; the refill is granted by "AddSpins".</summary>
    private static Answer GetSpins(EventContext c) =>
        Answer
            .New()
            .Wallet(c.Me)
            .With("PlayerStatus", c.Me.PlayerStatus)
            .With("PurchasesInfo", c.Me.PurchasesInfo)
            .With("CurrentTime", c.Now);

    private static Answer AddSpins(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var spins = json.Int("Spins", 0, c.Config.MaxSpins);
        var next = json.Number("NextSpinEarned");
        if (next < 0)
        {
            throw EventRefused.Bad("json.NextSpinEarned", "cannot lie before 1970");
        }
        var room = Math.Max(0, c.Config.MaxSpins - p.Resource(ResourceKeys.Spins));
        p.AddResource(ResourceKeys.Spins, Math.Min(spins, room));
        p.PlayerStatus.NextSpinEarned = next;
        return Answer.New().Wallet(p).With("PlayerStatus", p.PlayerStatus);
    }

    private static Answer IncrementResources(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var amounts = json.Wallet("UserResources");
        if (json.Has("DailyOfferId"))
        {
            var offer = json.Text("DailyOfferId", 128);
            var item = p.PurchasesInfo.ItemsPurchased.TryGetValue(offer, out var known) ? known : new ItemPurchased();
            item.AmountPurchased += 1;
            item.TimePurchased = c.Now;
            p.PurchasesInfo.ItemsPurchased[offer] = item;
        }
        foreach (var (key, amount) in amounts)
        {
            Rules.Change(p, key, amount);
        }
        return Answer.New().Wallet(p).Time(c);
    }

    /// <summary>Spends the positive amounts given and stores the progress code, or does neither.</summary>
    private static Answer ConsumeSetStatus(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var amounts = json.Wallet("UserResources");
        var status = json.Int("GameStatus", 0, Rules.HighestStatus);
        var affordable = amounts.All(a => a.Value >= 0 && p.Resource(a.Key) >= a.Value);
        if (affordable)
        {
            foreach (var (key, amount) in amounts)
            {
                p.AddResource(key, -amount);
            }
            p.PlayerStatus.GameStatus = status;
        }
        return Answer.New().Wallet(p).With("result", affordable);
    }

    private static Answer UpgradeRoulette(EventContext c)
    {
        var p = c.Me;
        var card = c.Json.Text("Resource");
        if (card != ResourceKeys.RouletteUpgrade)
        {
            throw EventRefused.Bad("json.Resource", "is not the wheel-upgrade card");
        }
        if (p.RouletteInfo.RouletteUpgradeNumber + 1 >= c.Config.UpgradeLevels)
        {
            throw new EventRefused("TOP_LEVEL", "the wheel has no further upgrade");
        }
        Rules.Spend(p, card, 1);
        p.RouletteInfo.RouletteUpgradeNumber += 1;
        return Answer.New().WalletStatusWheel(p);
    }

    private static Answer SwitchToSpecial(EventContext c)
    {
        c.Me.RouletteInfo.RouletteType = "FunPlus";
        return Answer.New().With("RouletteInfo", c.Me.RouletteInfo);
    }

    private static Answer WatchAd(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var resource = json.Text("adsResource");
        if (!ResourceKeys.All.Contains(resource))
        {
            throw EventRefused.Bad("json.adsResource", "is not a resource");
        }
        var watched = json.Int("watchedTimes", 0, MaxAdViews);
        var amount = json.Int("resourceAmount", 0, 1_000_000);
        var info = p.AdsInfo.TryGetValue(resource, out var known) ? known : new AdsInfo { Resource = resource };
        info.WatchedTimes = watched + 1;
        if (json.Bool("canUpdateTime"))
        {
            // Minutes since 1970: the mark fits the record's 32-bit field.
            info.LastInteractionDate = (int)(c.Now / Rules.MillisecondsPerMinute);
        }
        p.AdsInfo[resource] = info;
        p.AddResource(resource, amount);
        return Answer.New().With("AdsInfo", p.AdsInfo).Wallet(p);
    }
}
