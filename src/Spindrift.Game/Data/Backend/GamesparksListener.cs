using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Services;
using Spindrift.Protocol.Events.Pushes;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>Turns pushed messages into bottom texts, bus actions and refreshes. It keeps no state.</summary>
public sealed class GamesparksListener
{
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
        if (payload[WirePush<object>.CodeMember]?.GetValueKind() != System.Text.Json.JsonValueKind.Number)
            return;
        var code = JsonValues.Int(payload[WirePush<object>.CodeMember]);
        _ =
            On(PushWire.AttackDamaged, Attacked)
            || On(PushWire.AttackShield, Defended)
            || On(PushWire.Robbed, Robbed)
            || On(PushWire.RankUp, RankChanged)
            || On(PushWire.RankDown, RankChanged)
            || On(PushWire.FriendInvite, news => FriendNews(news, "news_friendInvite"))
            || On(PushWire.InviteAccepted, news => FriendNews(news, "news_friendAccepted"))
            || On(PushWire.Referral, news => FriendNews(news, "news_friendReferral"))
            || On(PushWire.FriendRemoved, _ => FriendRemoved());

        // Takes the message when its code is the push's: the payload is read into the push's record.
        bool On<T>(WirePush<T> push, Action<T> handle)
        {
            if (code != push.Code)
                return false;
            try
            {
                handle(payload.Deserialize(push.Payload)!);
            }
            catch (JsonException e)
            {
                Host.Running.Log.Error("backend", $"A pushed message of code {code} is malformed: {e.Message}");
            }
            return true;
        }
    }

    /// <summary>The stolen amount as shown: the true whole number, halves to even, grouped.</summary>
    public static string StolenAmountText(double amount) =>
        Interface.Formatting.NumberFormatter.ToFormattedString(StolenAmount(amount), false);

    private static long StolenAmount(double amount) =>
        JsonValues.ClampToLong(Math.Round(amount, MidpointRounding.ToEven));

    private static IPushPresenter? Presenter => Host.Running.Slots.Get<IPushPresenter>();

    private static void Attacked(AttackedPush payload)
    {
        if (payload.BuildingId is not { } building)
            return;
        var name = BuildingKey(building);
        var attacker = Name(payload.Name);
        Presenter?.ShowBottomText("message_attack_takeDamage", [() => attacker, () => Localization.GetText(name)]);
        MVCApplication.Running.InGamePlayNotify(MVCNotifications.AttackIsland.takeDamage, null, []);
    }

    /// <summary>
    /// The hit building as the build list names it on the player's island; the building's kind where no island is
    /// loaded, or its number, which no text has, for a type outside the five.
    /// </summary>
    private static string BuildingKey(int building)
    {
        if (building < 0 || building >= BuildingNames.Length)
            return "buildings_" + building.ToString(CultureInfo.InvariantCulture);
        return Host.Running.Slots.Get<IslandsModel>() is { } islands
            ? IslandTexts.BuildingName(islands.CurrentIslandNumber, (BuildingType)building)
            : "buildings_" + BuildingNames[building];
    }

    private static void Defended(DefendedPush payload)
    {
        var attacker = Name(payload.Name);
        Presenter?.ShowBottomText("message_attack_takeDefense", [() => attacker]);
        // An older server leaves the protection flag out; the play loop always reads one argument.
        var protectedBuilding = payload.HasBuildProtection;
        MVCApplication.Running.InGamePlayNotify(MVCNotifications.AttackIsland.defendDamage, null, [protectedBuilding]);
    }

    private static void Robbed(RobbedPush payload)
    {
        if (payload.Amount is not { } amount)
            return;
        var thief = Name(payload.Name);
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
    private static string Name(string name) => ExtensionDBData.EncodeGS(name);

    private static void RankChanged(RankChangedPush payload)
    {
        if (payload is { Division: { } division, Rank: { } rank, PreviousRank: { } previous })
            Presenter?.ShowRankChange(division, rank, previous);
    }

    /// <summary>A friend removed this player: the list is read again, and an open friends screen follows it.</summary>
    private static void FriendRemoved()
    {
        var social = Game.Social.SocialManager.Running;
        social.GetFriends(_ => social.RaisePushed(), null, cashed: true);
    }

    private static void FriendNews(FriendNewsPush payload, string textKey)
    {
        void Show()
        {
            if (payload.SocialInfo is { } sender)
                Presenter?.ShowFriendBanner(sender, textKey);
        }
        if (Game.Social.SocialManager.instance is { } social)
            social.UpdateInvites(
                () =>
                {
                    Show();
                    social.RaisePushed();
                },
                null
            );
        else
            Show();
    }
}
