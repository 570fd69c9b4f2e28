using System.Globalization;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Services;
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
    )
    {
        var json = Document(d =>
            d.Object("SocialInfo", Wire.Write(info, WireContext.Default.SocialInfo))
                .Int("GameVersion", gameVersion)
                .Int("Language", language)
                .Text("LinkMediaSource", AnalyticsPlugin.LinkMediaSource)
                .Text("LinkCampaign", AnalyticsPlugin.LinkCampaign)
                .Text("LinkAdset", AnalyticsPlugin.LinkAdset)
                .Text("LinkFriendCode", AnalyticsPlugin.LinkFriendCode)
                .Double("UserCost", AnalyticsPlugin.UserCost)
        );
        Plugin.SendJsonTODB("UpdateUser", json, answer => ReadUser(answer, userCB), errorCB);
    }

    private static void ReadUser(EventResponse answer, Action<User, double> userCB)
    {
        var serverTime = ServerTime(answer);
        var data = answer.ScriptData;
        var user = new User
        {
            UserResources = Wallet(answer),
            ActiveIsland = Record(answer, "ActiveIsland", WireContext.Default.ActiveIsland),
            Treasures = Record(answer, "Treasures", WireContext.Default.Treasures),
            WorkersBank = Record(answer, "WorkersBank", WireContext.Default.WorkersBank),
            CompletedIsland = Records(answer, "CompletedIsland", Wire.Reader(WireContext.Default.CompletedIsland)),
            CashKing = Record(answer, "CashKing", WireContext.Default.CashKing),
            PlayerStatus = Record(answer, "PlayerStatus", WireContext.Default.PlayerStatus),
            RouletteInfo = Record(answer, "RouletteInfo", WireContext.Default.RouletteInfo),
            AdsInfo = DBUtils.AdsInfoFromGSData(ExtensionDBData.GetGSData(data, "AdsInfo")),
            InviteInfo = Record(answer, "InviteInfo", WireContext.Default.InviteInfo),
            Rewards = Record(answer, "Rewards", WireContext.Default.Rewards),
            Friends = Records(answer, "Friends", Wire.Reader(WireContext.Default.Friend)),
            FriendsMoneySpent = Number(answer, "FriendsMoneySpent"),
            Pets = DBUtils.PetsFromGSData(ExtensionDBData.GetGSData(data, "Pets")),
            Stats = DBUtils.StatsFromGSData(ExtensionDBData.GetGSData(data, "Stats")),
            SocialInfo = Record(answer, "SocialInfo", WireContext.Default.SocialInfo),
            UserQuests = Record(answer, "UserQuests", WireContext.Default.UserQuests),
            PurchasesInfo = Record(answer, "PurchasesInfo", WireContext.Default.PurchasesInfo),
        };
        if (data?["CreationDate"]?.GetValueKind() == System.Text.Json.JsonValueKind.Number)
            AnalyticsPlugin.SetUserProperty(
                "DaysSinceInstallation",
                DaysBetween(Number(answer, "CreationDate"), serverTime)
            );
        user.Analytics = Record(answer, "Analytics", WireContext.Default.Analytics);
        LogAttribution(user.Analytics);
        user.Leaderboards = Record(answer, "Leaderboards", WireContext.Default.Leaderboards);
        userCB(user, serverTime);
    }

    private static string DaysBetween(double fromMilliseconds, double toMilliseconds)
    {
        var days = (
            DBUtils.DateTimeFromMilliseconds(toMilliseconds) - DBUtils.DateTimeFromMilliseconds(fromMilliseconds)
        ).TotalDays;
        return ((int)Math.Truncate(days)).ToString(CultureInfo.InvariantCulture);
    }

    private static void LogAttribution(Analytics analytics)
    {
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
        AnalyticsPlugin.SetUserProperty("LinkMediaSource", analytics.LinkMediaSource ?? "");
        AnalyticsPlugin.SetUserProperty("LinkCampaign", analytics.LinkCampaign ?? "");
        AnalyticsPlugin.SetUserProperty("LinkAdset", analytics.LinkAdset ?? "");
        AnalyticsPlugin.SetUserProperty("LinkFriendCode", analytics.LinkFriendCode ?? "");
        AnalyticsPlugin.SetUserProperty("UserCost", analytics.UserCost.ToString(CultureInfo.InvariantCulture));
    }

    public static void UpdateSocialInfo(SocialInfo socialInfo, Action? updateCB, Action<string>? errorCB) =>
        Plugin.SendJsonTODB(
            "SetUserJsonData",
            Document(d => d.Object("SocialInfo", Wire.Write(socialInfo, WireContext.Default.SocialInfo))),
            _ => updateCB?.Invoke(),
            errorCB
        );

    public static void ChangeDisplayName(string displayName, Action<string>? errorCB = null) =>
        Plugin.SendStrToDB("SetUserStringData", "SocialInfo.DisplayName", displayName, Ignore, errorCB);

    public static void UpdateLastLogin(Action<PlayerStatus, double> lastLoginCB, Action<string>? errorCB) =>
        Plugin.SendRequest(
            "UpdateLastLogin",
            answer => lastLoginCB(Record(answer, "PlayerStatus", WireContext.Default.PlayerStatus), ServerTime(answer)),
            errorCB
        );

    /// <summary>Stores the progress code; with <paramref name="updateLocalStatus"/> the game takes it at once.</summary>
    public static void UpdateGameplayStatus(
        GameStatus status,
        Action<string>? errorCB = null,
        bool updateLocalStatus = true
    )
    {
        if (updateLocalStatus && MVCApplication.instance is { } app)
            app.gameStatus = (int)status;
        Plugin.SendNumToDB("SetUserNumberData", "PlayerStatus.GameStatus", (int)status, Ignore, errorCB);
    }

    /// <summary>The model takes the wheel type before the request goes out.</summary>
    public static void UpdateRouletteType(RouletteType rouletteType, Action<string>? errorCB = null)
    {
        if (UserModel.instance is { } model)
            model.RouletteType = rouletteType;
        Plugin.SendStrToDB("SetUserStringData", "PlayerStatus.RouletteType", rouletteType.ToString(), Ignore, errorCB);
    }

    /// <summary>The kind names the caller's reason; the server grants the same immunity for every kind.</summary>
    public static void SetImmunity(string type, Action<PlayerStatus> playerStatusCB, Action<string>? errorCB) =>
        Plugin.SendRequest(
            "SetImmunity",
            answer => playerStatusCB(Record(answer, "PlayerStatus", WireContext.Default.PlayerStatus)),
            errorCB
        );

    public static void UpdateInGameTutorial(InGamePlayTutorial inGamePlayTutorial) =>
        Plugin.SendJsonTODB(
            "SendUserJsonArrayData",
            Document(d => d.Text("Field", "PlayerStatus.InGamePlayTutorials").Int("Value", (int)inGamePlayTutorial)),
            Ignore,
            null
        );

    public static void GetStats(Action<Dictionary<Stats, double>> statsCB, Action<string>? errorCB) =>
        Plugin.GetFromDB(
            "GetUserData",
            "Stats",
            answer => statsCB(DBUtils.StatsFromGSData(ExtensionDBData.GetGSData(answer.ScriptData, "Stats"))),
            errorCB
        );

    public static void UpdateStats(Stats stat, double amountToAdd, Action<string>? errorCB = null) =>
        Plugin.SendNumToDB("IncrementUserData", "Stats." + stat, amountToAdd, Ignore, errorCB);

    /// <summary>"SetFields" replace the stored counters, "IncFields" are added; both go out even when empty.</summary>
    public static void SetAnalytics(
        IEnumerable<KeyValuePair<string, double>> setFields,
        IEnumerable<KeyValuePair<string, double>> incFields,
        Action<Analytics> responseCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "SetAnalytics",
            Document(d => d.Object("SetFields", Numbers(setFields)).Object("IncFields", Numbers(incFields))),
            answer => responseCB(Record(answer, "Analytics", WireContext.Default.Analytics)),
            errorCB
        );

    public static void SetAnalytics(
        IEnumerable<KeyValuePair<string, string>> setFields,
        Action<Analytics> responseCB,
        Action<string>? errorCB
    )
    {
        var texts = new RequestObject();
        foreach (var (name, value) in setFields)
            texts.Text(name, value);
        Plugin.SendJsonTODB(
            "SetAnalytics",
            Document(d => d.Object("SetFields", texts.Json)),
            answer => responseCB(Record(answer, "Analytics", WireContext.Default.Analytics)),
            errorCB
        );
    }

    public static void GetPurchaseInfo(Action<PurchasesInfo> purchaseInfoCB, Action<string>? errorCB) =>
        Plugin.GetFromDB(
            "GetUserData",
            "PurchasesInfo",
            answer => purchaseInfoCB(Record(answer, "PurchasesInfo", WireContext.Default.PurchasesInfo)),
            errorCB
        );

    public static void SetItemPurchased(
        string itemId,
        ItemPurchased purchased,
        Action<PurchasesInfo> purchaseInfoCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "SetItemPurchased",
            Document(d =>
                d.Text("ItemId", itemId)
                    .Object("ItemPurchased", Wire.Write(purchased, WireContext.Default.ItemPurchased))
            ),
            answer => purchaseInfoCB(Record(answer, "PurchasesInfo", WireContext.Default.PurchasesInfo)),
            errorCB
        );

    public static void SetMoneySpent(double price, Action<string>? errorCB = null) =>
        Plugin.SendJsonTODB(
            "IncrementUserJsonData",
            Document(d => d.Text("Field", "PurchasesInfo.MoneySpent").Double("Value", price)),
            Ignore,
            errorCB
        );

    private static System.Text.Json.Nodes.JsonObject Numbers(IEnumerable<KeyValuePair<string, double>> fields)
    {
        var numbers = new RequestObject();
        foreach (var (name, value) in fields)
            numbers.Double(name, value);
        return numbers.Json;
    }
}
