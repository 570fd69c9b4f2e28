using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Services;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>Turns pushed messages into bottom texts, bus actions and refreshes. It keeps no state.</summary>
public sealed class GamesparksListener
{
    public const int ATTACK_RECEIVED_DAMAGED = 0;
    public const int ATTACK_RECEIVED_SHIELD = 1;
    public const int STEAL_REGULAR = 100;
    public const int LB_POSITION_UPGRADE_RANK = 201;
    public const int LB_POSITION_DOWNGRADE_RANK = 202;
    public const int LB_ROOM_ENDED = 203;
    public const int FRIEND_INVITE_RECEIVED = 300;
    public const int FRIEND_INVITE_ACCEPTED = 301;
    public const int FRIEND_REFERRAL = 302;
    public const int FRIEND_REMOVAL = 303;

    /// <summary>Building types by number, as the islands name them in text keys.</summary>
    private static readonly string[] BuildingNames = ["scenery", "vehicle", "mascot", "statue", "house"];

    private const int FirstPlayCode = 20000;

    /// <summary>Handles one message: the JSON text of an object whose "data" holds the payload.</summary>
    public void ScriptMessage(string message)
    {
        if (MVCApplication.instance is { } app && app.gameStatus < FirstPlayCode)
            return;
        if (JsonNode.Parse(message) is not JsonObject envelope || envelope["data"] is not JsonObject payload)
            return;
        if (payload["code"]?.GetValueKind() != System.Text.Json.JsonValueKind.Number)
            return;
        var reader = new RecordReader(payload);
        switch (reader.Int("code", -1))
        {
            case ATTACK_RECEIVED_DAMAGED:
                Attacked(reader);
                break;
            case ATTACK_RECEIVED_SHIELD:
                Defended(reader);
                break;
            case STEAL_REGULAR:
                Robbed(reader);
                break;
            case LB_POSITION_UPGRADE_RANK or LB_POSITION_DOWNGRADE_RANK:
                RankChanged(reader);
                break;
            case FRIEND_INVITE_RECEIVED:
                FriendNews(reader, "news_friendInvite");
                break;
            case FRIEND_INVITE_ACCEPTED:
                FriendNews(reader, "news_friendAccepted");
                break;
            case FRIEND_REFERRAL:
                FriendNews(reader, "news_friendReferral");
                break;
            case FRIEND_REMOVAL:
                Game.Social.SocialManager.Running.GetFriends(_ => { }, null, cashed: true);
                break;
        }
    }

    /// <summary>The stolen amount as shown: the true whole number, halves to even, grouped.</summary>
    public static string StolenAmountText(double amount) =>
        Interface.Formatting.NumberFormatter.ToFormattedString(StolenAmount(amount), false);

    private static long StolenAmount(double amount) =>
        JsonValues.ClampToLong(Math.Round(amount, MidpointRounding.ToEven));

    private static IPushPresenter? Presenter => Host.Running.Slots.Get<IPushPresenter>();

    private static void Attacked(RecordReader payload)
    {
        if (!payload.Has("buildingId"))
            return;
        var building = payload.Int("buildingId", 0);
        var name =
            building >= 0 && building < BuildingNames.Length
                ? BuildingNames[building]
                : building.ToString(CultureInfo.InvariantCulture);
        var attacker = Name(payload);
        Presenter?.ShowBottomText(
            "message_attack_takeDamage",
            [() => attacker, () => Localization.GetText("buildings_" + name)]
        );
        MVCApplication.Running.InGamePlayNotify(MVCNotifications.AttackIsland.takeDamage, null, []);
    }

    private static void Defended(RecordReader payload)
    {
        var attacker = Name(payload);
        Presenter?.ShowBottomText("message_attack_takeDefense", [() => attacker]);
        // An older server leaves the protection flag out; the play loop always reads one argument.
        var protectedBuilding = payload.Bool("hasBuildProtection", false);
        MVCApplication.Running.InGamePlayNotify(MVCNotifications.AttackIsland.defendDamage, null, [protectedBuilding]);
    }

    private static void Robbed(RecordReader payload)
    {
        if (!payload.Has("amount"))
            return;
        var amount = payload.Double("amount", 0);
        var thief = Name(payload);
        Presenter?.ShowBottomText(
            Localization.Counted("message_steal_gotStolen", StolenAmount(amount)),
            [() => thief, () => StolenAmountText(amount)],
            -StolenAmount(amount)
        );
        InventoryManager.Running.GetResources(LogStolenCoins, cashed: false, updateUI: true);
    }

    /// <summary>Coins stolen while away are logged once: the counter is moved into the island's total.</summary>
    private static void LogStolenCoins(UserResources wallet, Analytics analytics)
    {
        var stolen = analytics.StolenGoldToLog;
        if (stolen <= 0)
            return;
        UserDB.SetAnalytics(
            new OrderedDictionary<string, double> { [nameof(Analytics.StolenGoldToLog)] = 0 },
            new OrderedDictionary<string, double> { [nameof(Analytics.CoinsStolenOnIsland)] = stolen },
            _ =>
                AnalyticsPlugin.LogEvent(
                    "spend_virtual_currency",
                    new Dictionary<string, string>
                    {
                        ["virtual_currency_name"] = "Coins",
                        ["value"] = stolen.ToString(CultureInfo.InvariantCulture),
                        ["item_name"] = "Stolen",
                    }
                ),
            null
        );
    }

    /// <summary>The other player's name as shown; escapes the server kept are decoded.</summary>
    private static string Name(RecordReader payload) => ExtensionDBData.EncodeGS(payload.Text("name", ""));

    private static void RankChanged(RecordReader payload)
    {
        if (!payload.Has("division") || !payload.Has("rank") || !payload.Has("previousRank"))
            return;
        Presenter?.ShowRankChange(payload.Int("division", 0), payload.Int("rank", 0), payload.Int("previousRank", 0));
    }

    private static void FriendNews(RecordReader payload, string textKey)
    {
        var hasSender = payload.Has("socialInfo");
        var sender = payload.Record("socialInfo", Wire.Reader(WireContext.Default.SocialInfo), new SocialInfo());
        void Show()
        {
            if (hasSender)
                Presenter?.ShowFriendBanner(sender, textKey);
        }
        if (Game.Social.SocialManager.instance is { } social)
            social.UpdateInvites(Show, null);
        else
            Show();
    }
}
