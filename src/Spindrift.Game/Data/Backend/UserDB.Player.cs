/*
 * Loads the player record at start and reads or writes single parts of it afterwards. UpdateUser
 * sends the link attribution held by AnalyticsPlugin, and ReadUser turns the answer into a
 * complete User, reports analytics from it and only then calls back. The later writes address one
 * field by a dotted path, such as "PlayerStatus.GameStatus", so the path texts must match the
 * stored record. The progress code and the wheel type are also set in the running game before
 * their requests go out.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Services;
using Spindrift.Protocol.Events.Generic;
using Spindrift.Protocol.Events.Player;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>The player record at start, profile, progress code, immunity, tutorials, statistics and purchases.</summary>
public static partial class UserDB
{
    /// <summary>Loads the whole record; <paramref name="userCB"/> gets it with the server time in milliseconds.</summary>
    public static void UpdateUser(
        SocialInfo info,
        int gameVersion,
        int language,
        Action<User, double> userCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            PlayerWire.UpdateUser,
            new UpdateUserRequest(
                info,
                gameVersion,
                language,
                AnalyticsPlugin.LinkMediaSource,
                AnalyticsPlugin.LinkCampaign,
                AnalyticsPlugin.LinkAdset,
                AnalyticsPlugin.LinkFriendCode,
                AnalyticsPlugin.UserCost
            ),
            answer => ReadUser(answer, userCB),
            errorCB
        );

    /// <summary>
    /// Builds the User from the answer, reports the install age and attribution, and calls back
    /// last, so the caller receives a filled object after the analytics properties are set.
    /// </summary>
    private static void ReadUser(PlayerRecord answer, Action<User, double> userCB)
    {
        // A missing server time counts as 0, and a fraction of a millisecond is dropped. The same
        // value serves the install age below and the callback.
        var serverTime = Math.Truncate(answer.ServerTime ?? 0);
        // Absent parts become empty objects or lists, so code that reads the User need not test
        // them for null. Keyed islands and friends are flattened to lists of their values, while
        // ads and pets go through helpers that fix their order. Stats is handed to AllStats even
        // when it is null.
        var user = new User
        {
            UserResources = answer.UserResources ?? new(),
            ActiveIsland = answer.ActiveIsland ?? new(),
            Treasures = answer.Treasures ?? new(),
            WorkersBank = answer.WorkersBank ?? new(),
            CompletedIsland = [.. (answer.CompletedIsland ?? []).Values],
            CashKing = answer.CashKing ?? new(),
            PlayerStatus = answer.PlayerStatus ?? new(),
            RouletteInfo = answer.RouletteInfo ?? new(),
            AdsInfo = DBUtils.InKeyOrder(answer.AdsInfo ?? []),
            InviteInfo = answer.InviteInfo ?? new(),
            Rewards = answer.Rewards ?? new(),
            Friends = [.. (answer.Friends ?? []).Values],
            FriendsMoneySpent = answer.FriendsMoneySpent ?? 0,
            Pets = DBUtils.InKindOrder(answer.Pets ?? []),
            Stats = DBUtils.AllStats(answer.Stats),
            SocialInfo = answer.SocialInfo ?? new(),
            UserQuests = answer.UserQuests ?? new(),
            PurchasesInfo = answer.PurchasesInfo ?? new(),
        };
        // Without a creation date no age can be worked out, so the property is left unset instead
        // of getting a made-up number.
        if (answer.CreationDate is { } created)
            AnalyticsPlugin.SetUserProperty("DaysSinceInstallation", DaysBetween(created, serverTime));
        // Must be assigned before LogAttribution, which reads numbers and texts from it and takes
        // no null.
        user.Analytics = answer.Analytics ?? new();
        LogAttribution(user.Analytics);
        user.Leaderboards = answer.Leaderboards ?? new();
        userCB(user, serverTime);
    }

    /// <summary>
    /// Gives the whole days between two millisecond times as text, in the form that SetUserProperty
    /// takes.
    /// </summary>
    private static string DaysBetween(double fromMilliseconds, double toMilliseconds)
    {
        // Both times are converted to dates first, so the subtraction gives a TimeSpan whose
        // TotalDays keeps the fraction.
        var days = (
            DBUtils.DateTimeFromMilliseconds(toMilliseconds) - DBUtils.DateTimeFromMilliseconds(fromMilliseconds)
        ).TotalDays;
        // Only full days count: a difference of 216,000,000 ms is 2.5 days and gives "2".
        // Truncation goes toward zero, so half a day in either direction gives "0". The invariant
        // culture keeps the text the same on every device.
        return ((int)Math.Truncate(days)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Copies the record's attribution into user properties and logs coins lost to theft as
    /// spending. It runs once for each record that ReadUser handles.
    /// </summary>
    private static void LogAttribution(Analytics analytics)
    {
        // A zero amount means nothing was stolen since it was last reported in the record, so no
        // spending event is sent; an event with value "0" would only add noise.
        if (analytics.StolenGoldToLog > 0)
            AnalyticsPlugin.LogEvent(
                "spend_virtual_currency",
                new Dictionary<string, string>
                {
                    ["virtual_currency_name"] = "Coins",
                    ["value"] = analytics.StolenGoldToLog.ToString(CultureInfo.InvariantCulture),
                    ["item_name"] = "Stolen",
                }
            );
        // An absent source is set as an empty text, so the property gets a value on each load and
        // does not keep one from an earlier record.
        AnalyticsPlugin.SetUserProperty("LinkMediaSource", analytics.LinkMediaSource ?? "");
        AnalyticsPlugin.SetUserProperty("LinkCampaign", analytics.LinkCampaign ?? "");
        AnalyticsPlugin.SetUserProperty("LinkAdset", analytics.LinkAdset ?? "");
        AnalyticsPlugin.SetUserProperty("LinkFriendCode", analytics.LinkFriendCode ?? "");
        // The invariant culture writes a decimal point whatever the device's language, so the
        // number reads the same everywhere.
        AnalyticsPlugin.SetUserProperty("UserCost", analytics.UserCost.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Sends the complete social record, so the caller must fill in the fields it wants to keep.
    /// The callback may be null and receives no data.
    /// </summary>
    public static void UpdateSocialInfo(SocialInfo socialInfo, Action? updateCB, Action<string>? errorCB) =>
        Plugin.Send(
            GenericWire.SetJson,
            new SetJsonRequest { SocialInfo = socialInfo },
            _ => updateCB?.Invoke(),
            errorCB
        );

    /// <summary>
    /// Writes just the name by its path, so the caller does not need the rest of the social record
    /// as it does for UpdateSocialInfo.
    /// </summary>
    public static void ChangeDisplayName(string displayName, Action<string>? errorCB = null) =>
        Plugin.Send(GenericWire.SetText, new PathTextRequest("SocialInfo.DisplayName", displayName), _ => { }, errorCB);

    /// <summary>
    /// Sends no arguments; the answer supplies the status and the server time, which fall back to
    /// an empty status and 0.
    /// </summary>
    public static void UpdateLastLogin(Action<PlayerStatus, double> lastLoginCB, Action<string>? errorCB) =>
        Plugin.Send(
            PlayerWire.UpdateLastLogin,
            answer => lastLoginCB(answer.PlayerStatus ?? new(), Math.Truncate(answer.ServerTime ?? 0)),
            errorCB
        );

    /// <summary>Stores the progress code; with <paramref name="updateLocalStatus"/> the game takes it at once.</summary>
    public static void UpdateGameplayStatus(
        GameStatus status,
        Action<string>? errorCB = null,
        bool updateLocalStatus = true
    )
    {
        // The local code changes before the request is sent and is not put back by this method if
        // the request fails. Without a running application instance only the stored code is
        // written.
        if (updateLocalStatus && MVCApplication.instance is { } app)
            app.gameStatus = (int)status;
        // The status is stored as its enum number, so renumbering GameStatus would change the
        // meaning of codes already stored.
        Plugin.Send(
            GenericWire.SetNumber,
            new PathNumberRequest("PlayerStatus.GameStatus", (int)status),
            _ => { },
            errorCB
        );
    }

    /// <summary>The model takes the wheel type before the request goes out.</summary>
    public static void UpdateRouletteType(RouletteType rouletteType, Action<string>? errorCB = null)
    {
        // As with the progress code, a failed request does not undo the local change, and a
        // missing model is skipped.
        if (UserModel.instance is { } model)
            model.RouletteType = rouletteType;
        // The type is stored by its enum name, not its number, so here renaming a member would
        // change the stored text.
        Plugin.Send(
            GenericWire.SetText,
            new PathTextRequest("PlayerStatus.RouletteType", rouletteType.ToString()),
            _ => { },
            errorCB
        );
    }

    /// <summary>The kind names the caller's reason; the server grants the same immunity for every kind.</summary>
    public static void SetImmunity(string type, Action<PlayerStatus> playerStatusCB, Action<string>? errorCB) =>
        Plugin.Send(PlayerWire.SetImmunity, answer => playerStatusCB(answer.PlayerStatus ?? new()), errorCB);

    /// <summary>
    /// Appends the tutorial's enum number to the stored list. No error callback is passed, so the
    /// caller learns nothing of a failure.
    /// </summary>
    public static void UpdateInGameTutorial(InGamePlayTutorial inGamePlayTutorial) =>
        Plugin.Send(
            GenericWire.AppendToList,
            new FieldValueRequest("PlayerStatus.InGamePlayTutorials", (int)inGamePlayTutorial),
            _ => { },
            null
        );

    /// <summary>
    /// Requests the single Stats part and lets AllStats shape it, including when the answer has
    /// none, in the same way as ReadUser does.
    /// </summary>
    public static void GetStats(Action<Dictionary<Stats, double>> statsCB, Action<string>? errorCB) =>
        Plugin.Send(
            GenericWire.GetOne,
            new PathRequest(nameof(PlayerRecord.Stats)),
            answer => statsCB(DBUtils.AllStats(answer.Stats)),
            errorCB
        );

    /// <summary>
    /// Adds to one counter, whose path ends in the enum member's name, so member names must match
    /// the stored keys. The amount passes through WholeNumber before it is sent.
    /// </summary>
    public static void UpdateStats(Stats stat, double amountToAdd, Action<string>? errorCB = null) =>
        Plugin.Send(
            GenericWire.Increment,
            new PathNumberRequest("Stats." + stat, GamesparksPlugin.WholeNumber(amountToAdd)),
            _ => { },
            errorCB
        );

    /// <summary>"SetFields" replace the stored counters, "IncFields" are added; both go out even when empty.</summary>
    public static void SetAnalytics(
        IEnumerable<KeyValuePair<string, double>> setFields,
        IEnumerable<KeyValuePair<string, double>> incFields,
        Action<Analytics> responseCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            PlayerWire.SetAnalytics,
            new AnalyticsRequest(Numbers(setFields), new OrderedDictionary<string, double>(incFields)),
            answer => responseCB(answer.Analytics ?? new()),
            errorCB
        );

    /// <summary>
    /// The variant for text values. It passes only the fields to replace and no increments, since
    /// texts cannot be added up.
    /// </summary>
    public static void SetAnalytics(
        IEnumerable<KeyValuePair<string, string>> setFields,
        Action<Analytics> responseCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            PlayerWire.SetAnalytics,
            new AnalyticsRequest(Values(setFields.Select(f => KeyValuePair.Create(f.Key, (JsonNode?)f.Value)))),
            answer => responseCB(answer.Analytics ?? new()),
            errorCB
        );

    /// <summary>
    /// Reads the purchases part alone; a player without one gets an empty object.
    /// </summary>
    public static void GetPurchaseInfo(Action<PurchasesInfo> purchaseInfoCB, Action<string>? errorCB) =>
        Plugin.Send(
            GenericWire.GetOne,
            new PathRequest(nameof(PlayerRecord.PurchasesInfo)),
            answer => purchaseInfoCB(answer.PurchasesInfo ?? new()),
            errorCB
        );

    /// <summary>
    /// Sends the item with its purchase details and hands back the purchases record from the
    /// answer, so the caller can replace its copy without calling GetPurchaseInfo.
    /// </summary>
    public static void SetItemPurchased(
        string itemId,
        ItemPurchased purchased,
        Action<PurchasesInfo> purchaseInfoCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            PlayerWire.SetItemPurchased,
            new ItemPurchasedRequest(itemId, purchased),
            answer => purchaseInfoCB(answer.PurchasesInfo ?? new()),
            errorCB
        );

    /// <summary>
    /// Adds the price to the stored total, so calling it twice for one purchase counts the price
    /// twice. Unlike UpdateStats, it sends the amount unrounded: 4.99 stays 4.99.
    /// </summary>
    public static void SetMoneySpent(double price, Action<string>? errorCB = null) =>
        Plugin.Send(
            GenericWire.IncrementJson,
            new FieldValueRequest("PurchasesInfo.MoneySpent", price),
            _ => { },
            errorCB
        );

    /// <summary>
    /// Wraps each number as a JSON node so that Values can build the object. Names must be unique,
    /// because a JsonObject does not accept the same key twice.
    /// </summary>
    private static JsonObject Numbers(IEnumerable<KeyValuePair<string, double>> fields) =>
        Values(fields.Select(f => KeyValuePair.Create(f.Key, (JsonNode?)f.Value)));

    /// <summary>Counters by name, in the order given.</summary>
    private static JsonObject Values(IEnumerable<KeyValuePair<string, JsonNode?>> fields) => new(fields);
}
