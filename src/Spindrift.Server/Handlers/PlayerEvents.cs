using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Protocol;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>The player record at start, login, immunity, analytics counters, purchases and configuration.</summary>
internal static class PlayerEvents
{
    private const double MillisecondsPerDay = 86_400_000;
    private const int MaxVersionLength = 64;

    public static void Register(EventTable t) =>
        t.Add("UpdateUser", UpdateUser)
            .Add("UpdateLastLogin", UpdateLastLogin)
            .Add("SetImmunity", SetImmunity)
            .Add("SetAnalytics", SetAnalytics)
            .Add("SetItemPurchased", SetItemPurchased)
            .Add("GetMetaJson", GetMetaJson)
            .Add("GetBundlesVersion", c => Answer.New().With("json", c.Content.BundleVersionDocument()));

    private static Answer UpdateUser(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        // Every start sends a fresh guest name and an empty friend code: the stored ones stay.
        if (
            p.SocialInfo.DisplayName.Length == 0
            && json.Has("SocialInfo")
            && json.Object("SocialInfo").Has("DisplayName")
        )
        {
            p.SocialInfo.DisplayName = Names.Checked(json.Object("SocialInfo").Text("DisplayName"));
        }
        if (json.Has("GameVersion"))
        {
            var version = json.Int("GameVersion", 0);
            // The game turns an error that names WRONGVERSION into its update panel.
            p.PlayerStatus.GameVersion =
                version >= c.Settings.OldestGameVersion
                    ? version
                    : throw new EventRefused(
                        "WRONGVERSION",
                        $"game version {version} is no longer served; {c.Settings.OldestGameVersion} or newer is"
                    );
        }
        p.PlayerStatus.Language = json.Has("Language") ? json.Int("Language", 0, 1000) : p.PlayerStatus.Language;
        KeepLink(json, "LinkMediaSource", v => p.Analytics.LinkMediaSource = v, p.Analytics.LinkMediaSource);
        KeepLink(json, "LinkCampaign", v => p.Analytics.LinkCampaign = v, p.Analytics.LinkCampaign);
        KeepLink(json, "LinkAdset", v => p.Analytics.LinkAdset = v, p.Analytics.LinkAdset);
        KeepLink(json, "LinkFriendCode", v => p.Analytics.LinkFriendCode = v, p.Analytics.LinkFriendCode);
        if (json.Has("UserCost"))
        {
            p.Analytics.UserCost = Math.Max(0, json.Number("UserCost"));
        }
        CountSession(c, p);
        return WholeRecord(c, p);
    }

    /// <summary>The whole record, member by member in the order the start-up reads it.</summary>
    public static Answer WholeRecord(EventContext c, PlayerDocument p) =>
        Answer
            .New()
            .Time(c)
            .Wallet(p)
            .With("ActiveIsland", p.ActiveIsland)
            .With("Treasures", p.Treasures)
            .With("WorkersBank", p.WorkersBank)
            .With("CompletedIsland", p.CompletedIsland)
            .With("CashKing", p.CashKing)
            .With("PlayerStatus", p.PlayerStatus)
            .With("RouletteInfo", p.RouletteInfo)
            .With("AdsInfo", p.AdsInfo)
            .With("InviteInfo", p.InviteInfo)
            .With("Rewards", p.Rewards)
            .With("Friends", p.Friends)
            .With("FriendsMoneySpent", p.FriendsMoneySpent)
            .With("Pets", p.Pets)
            .With("Stats", p.Stats)
            .With("SocialInfo", p.SocialInfo)
            .With("UserQuests", p.UserQuests)
            .With("PurchasesInfo", p.PurchasesInfo)
            .With("CreationDate", p.CreationDate)
            .With("Analytics", p.Analytics)
            .With("Leaderboards", p.Leaderboards);

    private static void KeepLink(Args json, string name, Action<string> set, string stored)
    {
        if (stored.Length == 0 && json.Has(name))
        {
            set(json.Text(name));
        }
    }

    private static void CountSession(EventContext c, PlayerDocument p)
    {
        var lastDay = Math.Floor(p.PlayerStatus.LastLogin / MillisecondsPerDay);
        var today = Math.Floor(c.Now / MillisecondsPerDay);
        if (p.PlayerStatus.LastLogin == 0 || today > lastDay)
        {
            p.Analytics.DaysPlayed += 1;
            p.Analytics.DaysPlayedConsecutive = today == lastDay + 1 ? p.Analytics.DaysPlayedConsecutive + 1 : 1;
        }
        p.Analytics.Session += 1;
        p.PlayerStatus.LastLogin = c.Now;
    }

    private static Answer UpdateLastLogin(EventContext c)
    {
        c.Me.PlayerStatus.LastLogin = c.Now;
        return Answer.New().With("PlayerStatus", c.Me.PlayerStatus).Time(c);
    }

    private static Answer SetImmunity(EventContext c)
    {
        var status = c.Me.PlayerStatus;
        status.Immunity = Math.Max(status.Immunity, c.Now + c.Settings.ImmunityMinutes * Rules.MillisecondsPerMinute);
        return Answer.New().With("PlayerStatus", status);
    }

    private static Answer SetAnalytics(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var record = (JsonObject)EventContext.Node(p.Analytics)!;
        if (json.Has("SetFields"))
        {
            foreach (var (name, value) in json.Object("SetFields").Raw)
            {
                record[AnalyticsField(record, name, value)] = value!.DeepClone();
            }
        }
        if (json.Has("IncFields"))
        {
            var increments = json.Object("IncFields");
            foreach (var (name, value) in increments.Raw)
            {
                var field = AnalyticsField(record, name, value);
                record[field] = record[field]!.GetValue<double>() + increments.Number(name);
            }
        }
        p.Analytics = record.Deserialize<Analytics>(WireJson.Options)!;
        return Answer.New().With("Analytics", p.Analytics);
    }

    /// <summary>A known counter whose value has the counter's kind: a number, or a text for the link fields.</summary>
    private static string AnalyticsField(JsonObject record, string name, JsonNode? value)
    {
        var known = record[name] as JsonValue ?? throw EventRefused.Bad("json." + name, "is not an analytics counter");
        var kind = value is JsonValue v ? v.GetValueKind() : JsonValueKind.Undefined;
        var fits =
            known.GetValueKind() == kind
            && (kind != JsonValueKind.Number || double.IsFinite(value!.GetValue<double>()))
            && (kind != JsonValueKind.String || value!.GetValue<string>().Length <= Args.MaxTextLength);
        return fits ? name : throw EventRefused.Bad("json." + name, "has the wrong kind of value");
    }

    private static Answer SetItemPurchased(EventContext c)
    {
        var json = c.Json;
        var id = json.Text("ItemId", 128);
        var item = json.Object("ItemPurchased");
        var purchases = c.Me.PurchasesInfo;
        purchases.ItemsPurchased[id] = new ItemPurchased
        {
            CurrentIndex = item.Int("CurrentIndex", 0),
            AmountPurchased = item.Int("AmountPurchased", 0),
            TimePurchased = item.Number("TimePurchased"),
            PurchaseValue = item.Number("PurchaseValue"),
        };
        return Answer.New().With("PurchasesInfo", purchases);
    }

    private static Answer GetMetaJson(EventContext c)
    {
        var version = c.Attributes.Has("version") ? c.Attributes.Text("version", MaxVersionLength) : null;
        var document = JsonNode.Parse(c.Config.TextFor(version))!.AsObject();
        c.Config.Offers.AddDatedBundles(document, c.Now);
        return Answer.New().With("json", document);
    }
}
