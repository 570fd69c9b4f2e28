/*
 * Answers the events a client sends about its own player record, plus two that return
 * configuration documents. Register ties each wire event to its handler; a handler checks the
 * request, changes the document at c.Me in place and answers with a PlayerRecord holding the parts
 * concerned. Input that breaks a rule ends in an EventRefused exception instead of an answer.
 * UpdateUser is the widest path: it merges the request into the record, counts the session, then
 * returns everything through WholeRecord. The login stamp in PlayerStatus is shared state, since
 * the day counters are worked out from its previous value.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Protocol.Events.Player;
using Spindrift.Protocol.Wire;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>The player record at start, login, immunity, analytics counters, purchases and configuration.</summary>
internal static class PlayerEvents
{
    private const double MillisecondsPerDay = 86_400_000;
    private const int MaxVersionLength = 64;
    private const int MaxItemIdLength = 128;
    private const int MaxLanguage = 1000;

    public static void Register(EventTable t) =>
        t.Add(PlayerWire.UpdateUser, UpdateUser)
            .Add(PlayerWire.UpdateLastLogin, UpdateLastLogin)
            .Add(PlayerWire.SetImmunity, SetImmunity)
            .Add(PlayerWire.SetAnalytics, SetAnalytics)
            .Add(PlayerWire.SetItemPurchased, SetItemPurchased)
            .Add(PlayerWire.GetMetaJson, GetMetaJson)
            .Add(PlayerWire.GetBundlesVersion, c => new DocumentAnswer { Json = c.Content.BundleVersionDocument() });

    /// <summary>
    /// Members missing from the request leave their stored values alone, so a partial request is
    /// valid.
    /// </summary>
    private static PlayerRecord UpdateUser(EventContext c, UpdateUserRequest r)
    {
        var p = c.Me;
        // Every start sends a fresh guest name and an empty friend code: the stored ones stay.
        if (p.SocialInfo.DisplayName.Length == 0 && r.SocialInfo?.DisplayName is { Length: > 0 } name)
        {
            p.SocialInfo.DisplayName = Names.Checked(name);
        }
        // The oldest served version itself passes; only a lower one is refused, and then the
        // stored version is not overwritten.
        if (r.GameVersion is { } version)
        {
            // The game turns an error that names WRONGVERSION into its update panel.
            p.PlayerStatus.GameVersion =
                version >= c.Settings.OldestGameVersion
                    ? version
                    : throw new EventRefused(
                        "WRONGVERSION",
                        $"game version {version} is no longer served; {c.Settings.OldestGameVersion} or newer is"
                    );
        }
        if (r.Language is { } language)
        {
            p.PlayerStatus.Language = language is >= 0 and <= MaxLanguage
                ? language
                : throw EventRefused.Bad("json.Language", $"must be a whole number from 0 to {MaxLanguage}");
        }
        // These four link values go through Kept, so a later start with a different campaign
        // cannot replace the first non-empty one. SetAnalytics does not use Kept and can overwrite
        // them.
        p.Analytics.LinkMediaSource = Kept(p.Analytics.LinkMediaSource, r.LinkMediaSource);
        p.Analytics.LinkCampaign = Kept(p.Analytics.LinkCampaign, r.LinkCampaign);
        p.Analytics.LinkAdset = Kept(p.Analytics.LinkAdset, r.LinkAdset);
        p.Analytics.LinkFriendCode = Kept(p.Analytics.LinkFriendCode, r.LinkFriendCode);
        // Unlike the link values, the cost is replaced each time it is sent, with a negative
        // figure stored as 0.
        if (r.UserCost is { } cost)
        {
            p.Analytics.UserCost = Math.Max(0, cost);
        }
        // Must come before the answer is built, so that the returned record carries the new
        // session and login values.
        CountSession(c, p);
        return WholeRecord(c, p);
    }

    /// <summary>The whole record, member by member in the order the start-up reads it.</summary>
    public static PlayerRecord WholeRecord(EventContext c, PlayerDocument p) =>
        new()
        {
            ServerTime = c.Now,
            UserResources = Rules.Wallet(p),
            ActiveIsland = p.ActiveIsland,
            Treasures = p.Treasures,
            WorkersBank = p.WorkersBank,
            CompletedIsland = p.CompletedIsland,
            CashKing = p.CashKing,
            PlayerStatus = p.PlayerStatus,
            RouletteInfo = p.RouletteInfo,
            AdsInfo = p.AdsInfo,
            InviteInfo = p.InviteInfo,
            Rewards = p.Rewards,
            Friends = p.Friends,
            FriendsMoneySpent = p.FriendsMoneySpent,
            Pets = p.Pets,
            Stats = p.Stats,
            SocialInfo = p.SocialInfo,
            UserQuests = p.UserQuests,
            PurchasesInfo = p.PurchasesInfo,
            CreationDate = p.CreationDate,
            Analytics = p.Analytics,
            Leaderboards = p.Leaderboards,
        };

    /// <summary>An install value is set once: a stored one stays.</summary>
    private static string Kept(string stored, string? sent) => stored.Length == 0 && sent is not null ? sent : stored;

    /// <summary>
    /// Days are whole multiples of 86,400,000 ms on the server's clock, not 24-hour gaps between
    /// logins. With a last login on day 10, a start on day 11 adds one to the streak, a start on
    /// day 13 adds a played day but resets the streak to 1, and another start on day 10 changes
    /// only the session count.
    /// </summary>
    private static void CountSession(EventContext c, PlayerDocument p)
    {
        var lastDay = Math.Floor(p.PlayerStatus.LastLogin / MillisecondsPerDay);
        var today = Math.Floor(c.Now / MillisecondsPerDay);
        // A stamp of 0 means no login yet, which counts as a first day with a streak of 1.
        if (p.PlayerStatus.LastLogin == 0 || today > lastDay)
        {
            p.Analytics.DaysPlayed += 1;
            p.Analytics.DaysPlayedConsecutive = today == lastDay + 1 ? p.Analytics.DaysPlayedConsecutive + 1 : 1;
        }
        p.Analytics.Session += 1;
        // Stamped last, because the day comparison above needs the previous login.
        p.PlayerStatus.LastLogin = c.Now;
    }

    private static PlayerRecord UpdateLastLogin(EventContext c)
    {
        c.Me.PlayerStatus.LastLogin = c.Now;
        return new() { PlayerStatus = c.Me.PlayerStatus, ServerTime = c.Now };
    }

    private static PlayerRecord SetImmunity(EventContext c)
    {
        var status = c.Me.PlayerStatus;
        // Taking the later of the two end times means a new grant never shortens a longer immunity
        // already running. StealTarget in RaidEvents takes no coins from a player until this time
        // is reached.
        status.Immunity = Math.Max(status.Immunity, c.Now + c.Settings.ImmunityMinutes * Rules.MillisecondsPerMinute);
        return new() { PlayerStatus = status };
    }

    private static PlayerRecord SetAnalytics(EventContext c, AnalyticsRequest r)
    {
        var p = c.Me;
        // The edits are made by name on a JSON copy, and p.Analytics is replaced only after the
        // last one, so a refused field leaves the stored counters untouched.
        var record = (JsonObject)JsonSerializer.SerializeToNode(p.Analytics, WireContext.Default.Analytics)!;
        foreach (var (name, value) in r.SetFields ?? [])
        {
            // A JsonNode can have only one parent, so the request's node has to be cloned before
            // it joins this record.
            record[AnalyticsField(record, name, value)] = value!.DeepClone();
        }
        // Increments run after the sets: a counter set to 5 and incremented by 2 in one request
        // ends at 7.
        foreach (var (name, increment) in r.IncFields ?? [])
        {
            var field = AnalyticsField(record, name, increment);
            record[field] = record[field]!.GetValue<double>() + increment;
        }
        p.Analytics = record.Deserialize(WireContext.Default.Analytics)!;
        return new() { Analytics = p.Analytics };
    }

    /// <summary>A known counter whose value has the counter's kind: a number, or a text for the link fields.</summary>
    private static string AnalyticsField(JsonObject record, string name, JsonNode? value)
    {
        // Looking the name up in the serialised record makes its own members the list of permitted
        // names; an unknown name is refused rather than added.
        var known = record[name] as JsonValue ?? throw EventRefused.Bad("json." + name, "is not an analytics counter");
        // A null, object or array gets Undefined, which matches no stored value, so the later
        // checks read the value only once its kind is known to fit.
        var kind = value is JsonValue v ? v.GetValueKind() : JsonValueKind.Undefined;
        var fits =
            known.GetValueKind() == kind
            && (kind != JsonValueKind.Number || double.IsFinite(value!.GetValue<double>()))
            && (kind != JsonValueKind.String || value!.GetValue<string>().Length <= Args.MaxTextLength);
        return fits ? name : throw EventRefused.Bad("json." + name, "has the wrong kind of value");
    }

    private static PlayerRecord SetItemPurchased(EventContext c, ItemPurchasedRequest r)
    {
        if (r.ItemId.Length > MaxItemIdLength)
        {
            throw EventRefused.Bad("json.ItemId", $"must be a text of at most {MaxItemIdLength} characters");
        }
        var item = r.ItemPurchased;
        var purchases = c.Me.PurchasesInfo;
        // The right-hand side is evaluated first, so a negative index or amount throws before the
        // entry is stored. An existing entry for the item is replaced whole, not added to.
        purchases.ItemsPurchased[r.ItemId] = new ItemPurchased
        {
            CurrentIndex = item.CurrentIndex >= 0 ? item.CurrentIndex : throw Negative("CurrentIndex"),
            AmountPurchased = item.AmountPurchased >= 0 ? item.AmountPurchased : throw Negative("AmountPurchased"),
            TimePurchased = item.TimePurchased,
            PurchaseValue = item.PurchaseValue,
        };
        return new() { PurchasesInfo = purchases };
    }

    private static EventRefused Negative(string member) =>
        EventRefused.Bad("json.ItemPurchased." + member, "cannot be negative");

    private static DocumentAnswer GetMetaJson(EventContext c, MetaRequest r)
    {
        if (r.Version is { Length: > MaxVersionLength })
        {
            throw EventRefused.Bad("version", $"must be a text of at most {MaxVersionLength} printable characters");
        }
        // The text is parsed for each request, so the dated bundles are added to this answer's own
        // tree.
        var document = JsonNode.Parse(c.Config.TextFor(r.Version))!.AsObject();
        c.Config.Offers.AddDatedBundles(document, c.Now);
        return new() { Json = document };
    }
}
