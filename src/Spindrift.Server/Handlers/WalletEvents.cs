/*
 * Changes what the calling player holds: spins, prizes, wheel upgrades and rewarded videos.
 * Register binds the wire names to handlers, which check the request's numbers and names and throw
 * EventRefused for those out of range. Changes go to the player's document through AddResource and
 * Rules, and the answer returns the new wallet with whatever else the event touched. CountSpin and
 * WalletStatusWheel are the shared steps for counting a spin and for answering with the wheel's
 * state.
 */
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Protocol.Records;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>Resources, spins and the wheel.</summary>
internal static class WalletEvents
{
    /// <summary>
    /// The most spins that a single SpinWin may stake.
    /// </summary>
    private const int MaxMultiplier = 100;
    private const int MaxOfferIdLength = 128;
    private const string WalletPrefix = "UserResources.";

    public static void Register(EventTable t) =>
        t.Add(WalletWire.SpinWin, SpinWin)
            .Add(WalletWire.GetSpins, GetSpins)
            .Add(WalletWire.AddSpins, AddSpins)
            .Add(WalletWire.IncrementResources, IncrementResources)
            .Add(WalletWire.ConsumeSetStatus, ConsumeSetStatus)
            .Add(WalletWire.UpgradeRoulette, UpgradeRoulette)
            .Add(WalletWire.SwitchToSpecial, SwitchToSpecial)
            .Add(WalletWire.WatchAd, WatchAd);

    /// <summary>
    /// Settles one turn of the wheel: takes the staked spins, adds the prize, then updates the
    /// counters. All checks of the request come before the first change.
    /// </summary>
    private static WalletAnswer SpinWin(EventContext c, SpinWinRequest r)
    {
        var p = c.Me;
        // The prize may be named with or without the prefix; the bare key is what the wallet uses.
        var resource = r.Resource.StartsWith(WalletPrefix, StringComparison.Ordinal)
            ? r.Resource[WalletPrefix.Length..]
            : r.Resource;
        if (resource is not (ResourceKeys.Cash or ResourceKeys.Spins or ResourceKeys.Shields))
        {
            throw EventRefused.Bad("json.resource", "is not a wheel prize");
        }
        if (r.Multiplier is < 1 or > MaxMultiplier)
        {
            throw EventRefused.Bad("json.multiplier", $"must be a whole number from 1 to {MaxMultiplier}");
        }
        if (r.Value < 0)
        {
            throw EventRefused.Bad("json.value", "cannot be negative");
        }
        // The stake is taken before the prize is added, so a prize of spins cannot go toward its
        // own cost.
        Rules.Spend(p, ResourceKeys.Spins, r.Multiplier);
        p.AddResource(resource, r.Value);
        if (resource == ResourceKeys.Shields)
        {
            // Shields above the maximum are lost: with a maximum of 3, a player holding 3 who wins
            // 1 reaches 4 and is set back to 3.
            p.UserResources[ResourceKeys.Shields] = Math.Min(p.Resource(ResourceKeys.Shields), c.Config.MaxShields);
        }
        CountSpin(p, r.Multiplier);
        return WalletStatusWheel(p);
    }

    /// <summary>
    /// A multiplied spin is still one turn. With spins at 5, SpinsUsedOnIsland grows by 5 but
    /// ConsecutiveSpins by 1.
    /// </summary>
    public static void CountSpin(PlayerDocument p, int spins)
    {
        Rules.AddStat(p, "TotalSpins");
        p.Analytics.SpinsUsedOnIsland += spins;
        p.RouletteInfo.ConsecutiveSpins += 1;
    }

    public static WalletAnswer WalletStatusWheel(PlayerDocument p) =>
        new()
        {
            UserResources = Rules.Wallet(p),
            PlayerStatus = p.PlayerStatus,
            RouletteInfo = p.RouletteInfo,
        };

    private static SpinStateAnswer GetSpins(EventContext c) =>
        new()
        {
            UserResources = Rules.Wallet(c.Me),
            PlayerStatus = c.Me.PlayerStatus,
            PurchasesInfo = c.Me.PurchasesInfo,
            CurrentTime = c.Now,
        };

    private static WalletAnswer AddSpins(EventContext c, AddSpinsRequest r)
    {
        var p = c.Me;
        if (r.Spins < 0 || r.Spins > c.Config.MaxSpins)
        {
            throw EventRefused.Bad("json.Spins", $"must be a whole number from 0 to {c.Config.MaxSpins}");
        }
        if (r.NextSpinEarned < 0)
        {
            throw EventRefused.Bad("json.NextSpinEarned", "cannot lie before 1970");
        }
        // A player can hold more than MaxSpins, since wheel prizes are not capped. With a maximum
        // of 50, holding 45 leaves room for 5 of 10 spins sent. Holding 70 would give -20 without
        // the Max, and the next line would then take spins away.
        var room = Math.Max(0, c.Config.MaxSpins - p.Resource(ResourceKeys.Spins));
        p.AddResource(ResourceKeys.Spins, Math.Min(r.Spins, room));
        // Stored even when there was no room for more spins.
        p.PlayerStatus.NextSpinEarned = r.NextSpinEarned;
        return new() { UserResources = Rules.Wallet(p), PlayerStatus = p.PlayerStatus };
    }

    /// <summary>
    /// Applies a set of resource changes and, when an offer id is given, first records a purchase
    /// of that offer.
    /// </summary>
    private static WalletAnswer IncrementResources(EventContext c, IncrementResourcesRequest r)
    {
        var p = c.Me;
        if (r.DailyOfferId is { } offer)
        {
            // The id becomes a key in the player's document, so its length is bounded.
            if (offer.Length > MaxOfferIdLength)
            {
                throw EventRefused.Bad("json.DailyOfferId", $"must be a text of at most {MaxOfferIdLength} characters");
            }
            var item = p.PurchasesInfo.ItemsPurchased.TryGetValue(offer, out var known) ? known : new ItemPurchased();
            item.AmountPurchased += 1;
            item.TimePurchased = c.Now;
            // Needed for a first purchase, whose entry is not in the dictionary yet; for a known
            // offer it puts the same entry back.
            p.PurchasesInfo.ItemsPurchased[offer] = item;
        }
        foreach (var (key, amount) in r.UserResources)
        {
            Rules.Change(p, key.ToString(), amount);
        }
        return new() { UserResources = Rules.Wallet(p), ServerTime = c.Now };
    }

    /// <summary>Spends the positive amounts given and stores the progress code, or does neither.</summary>
    private static ConsumeSetStatusAnswer ConsumeSetStatus(EventContext c, ConsumeSetStatusRequest r)
    {
        var p = c.Me;
        if (!Rules.IsGameStatus(r.GameStatus))
        {
            throw EventRefused.Bad("json.GameStatus", $"must be a whole number from 0 to {Rules.HighestStatus}");
        }
        // Everything is checked before anything is spent, so a shortage in one resource leaves the
        // others untouched. A negative amount fails the test, as subtracting it would add to the
        // wallet. An empty set passes, and then only the status is stored.
        var affordable = r.UserResources.All(a => a.Value >= 0 && p.Resource(a.Key.ToString()) >= a.Value);
        if (affordable)
        {
            foreach (var (key, amount) in r.UserResources)
            {
                p.AddResource(key.ToString(), -amount);
            }
            // A cast to an enum accepts any number, so this relies on the IsGameStatus check
            // above.
            p.PlayerStatus.GameStatus = (GameStatus)r.GameStatus;
        }
        // Being unable to pay is a normal answer with Result false, not a refusal.
        return new() { UserResources = Rules.Wallet(p), Result = affordable };
    }

    private static WalletAnswer UpgradeRoulette(EventContext c, UpgradeRouletteRequest r)
    {
        var p = c.Me;
        if (r.Resource != ResourceKeys.RouletteUpgrade)
        {
            throw EventRefused.Bad("json.Resource", "is not the wheel-upgrade card");
        }
        // Upgrade numbers start at 0, so with 5 levels the highest is 4: at 3 the upgrade is
        // allowed, at 4 it is refused. Testing before Spend keeps the card from being used up at
        // the top.
        if (p.RouletteInfo.RouletteUpgradeNumber + 1 >= c.Config.UpgradeLevels)
        {
            throw new EventRefused("TOP_LEVEL", "the wheel has no further upgrade");
        }
        Rules.Spend(p, r.Resource, 1);
        p.RouletteInfo.RouletteUpgradeNumber += 1;
        return WalletStatusWheel(p);
    }

    /// <summary>
    /// Only the wheel's type changes, so the answer leaves out the wallet.
    /// </summary>
    private static WalletAnswer SwitchToSpecial(EventContext c)
    {
        c.Me.RouletteInfo.RouletteType = RouletteType.FunPlus;
        return new() { RouletteInfo = c.Me.RouletteInfo };
    }

    /// <summary>
    /// A rewarded video watched: the server counts the day's videos of the resource itself (a video on another UTC
    /// day than the last starts again at one) and credits what the configuration pays for one, within
    /// the configured limits. The amount and count that the client sends are not trusted.
    /// </summary>
    private static WatchAdAnswer WatchAd(EventContext c, WatchAdRequest r)
    {
        var p = c.Me;
        var offer =
            VideoOffer.Find(c.Config.Document, r.Resource)
            ?? throw EventRefused.Bad("json.adsResource", "is not offered for rewarded videos");
        if (p.ActiveIsland.Id < offer.IslandToStart)
        {
            throw EventRefused.Bad("json.adsResource", $"is offered from island {offer.IslandToStart} on");
        }
        // Holding exactly the threshold is already too much. VideoOffer reads a missing threshold
        // as 0, which closes the offer even to a player who holds none.
        if (p.Resource(r.Resource) >= offer.WalletThreshold)
        {
            throw EventRefused.Bad("json.adsResource", $"is offered only below {offer.WalletThreshold} held");
        }
        var day = AdsInfo.DayOf(DateTimeOffset.FromUnixTimeMilliseconds((long)c.Now).UtcDateTime);
        // The first video of a resource starts a new entry. Enum.Parse throws if the configured
        // name is not a member of UserResourcesKey.
        var info = p.AdsInfo.TryGetValue(r.Resource, out var known)
            ? known
            : new AdsInfo { Resource = Enum.Parse<UserResourcesKey>(r.Resource) };
        // With 5 videos a day, the fifth gives 5 and passes, the sixth gives 6 and is refused, and
        // the first of the next day gives 1.
        var watched = info.LastInteractionDate == day ? info.WatchedTimes + 1 : 1;
        if (watched > offer.VideosPerRefresh)
        {
            throw EventRefused.Bad("json.adsResource", $"has had its {offer.VideosPerRefresh} videos today");
        }
        // Written only after the limits are checked, so a refused video does not raise the count.
        info.WatchedTimes = watched;
        info.LastInteractionDate = day;
        p.AdsInfo[r.Resource] = info;
        // The threshold decides who may watch but does not cap the payment: with a threshold of
        // 10, a player holding 9 who is paid 5 ends with 14.
        p.AddResource(r.Resource, offer.ValuePerVideo);
        return new() { AdsInfo = p.AdsInfo, UserResources = Rules.Wallet(p) };
    }
}
