using System.Text.Json.Nodes;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Collection.Keys;

// Chests: won by the coins spent, opened into cards whose worth goes to the server at once.
public sealed partial class TreasuresController
{
    /// <summary>
    /// The chests that the coins spent have won, each the next kind of the drop cycle after the stored position; the
    /// server stores them and the rest of the coins, and the popup then shows them. Below the threshold the island's
    /// completion check runs instead. Nothing happens during the scripted tutorial.
    /// </summary>
    public void CheckFunds()
    {
        if (app.gameStatus < (int)GameStatus.GAMEPLAY_DEFAULT)
            return;
        var threshold = Model.Threshold;
        if (threshold <= 0 || Model.moneySpent < threshold || Model.ChestDropCycle.Count == 0)
        {
            // The estimate said a chest was due, but the server's count says not yet: the input comes back.
            ReleaseInput();
            // The island's completion, when one is prepared, starts now that no chest comes first.
            app.InGamePlayNotify(MVCNotifications.Treasures.checkForIslandCompleteAfterChest);
            return;
        }
        var won = WonChests(Model.moneySpent, threshold, Model.currentChestIndex, Model.ChestDropCycle, out var index);
        UserDB.UpdateRegularChests(
            Model.moneySpent - threshold * won.Count,
            won.Select(c => c.ChestType),
            index,
            record =>
            {
                Model.LoadModel(record, updateCache: true);
                foreach (var chest in won)
                {
                    QuestEvents.EventProgress("EarnResource", "Any", chest.ChestType + "Chest", 1);
                    QuestEvents.EventProgress("EarnResource", "Any", "Chest", 1);
                }
                app.InGamePlayNotify(MVCNotifications.Treasures.winChest, null, [won]);
            },
            null
        );
    }

    /// <summary>Gives back the touches and the back key that a chest due held, once.</summary>
    private void ReleaseInput()
    {
        if (!Model.InputHeldForChest)
            return;
        Model.InputHeldForChest = false;
        if (app.hudManager?.interactionManager is { } touches)
        {
            touches.BlockBackButton = false;
            touches.EnableAllTouches();
        }
    }

    /// <summary>floor(spent / threshold) chests in single precision, walking the cycle from after the stored position.</summary>
    public static List<IChest> WonChests(
        double spent,
        double threshold,
        int storedIndex,
        IReadOnlyList<Chest> cycle,
        out int index
    )
    {
        var count = (int)MathF.Floor((float)spent / (float)threshold);
        var won = new List<IChest>();
        index = storedIndex;
        for (var i = 0; i < count; i++)
        {
            index = index + 1 < cycle.Count ? index + 1 : 0;
            won.Add(new RegularChest(cycle[index]));
        }
        return won;
    }

    public CardContext CardContext() => Model.CardContext();

    /// <summary>
    /// Draws the chest's cards, swaps in a one-time card where one is due, sends their worth to the server (with
    /// the keys spent) and hands the cards to the popup, which reveals them without waiting for the answer.
    /// </summary>
    public void GetChestContent(IChest chest, int keysPrice, int gemPrice)
    {
        var cards = CardUtils.PickupCards(Model.Catalogue, Model.ChestLoot.RowOf(chest), CardContext(), Host.Random);
        var paid = keysPrice > 0 || gemPrice > 0;
        CheckSingleTimeChest(SingleTimeChest.FirstWooden, paid && chest.ChestType == Chest.Wood, cards);
        CheckSingleTimeChest(SingleTimeChest.FirstSecret, Popup.isMysteryScreen, cards);
        var resources = GetResourcesFromCards(cards);
        Report.ChestContent(chest, resources);
        if (keysPrice < 1 && gemPrice < 1)
        {
            if (chest is OldChest)
                UserDB.OpenChest(resources, chest.ChestType, 0, OpenChestCallback, null);
            else
                Wallet?.AddResources(resources, updateUI: false, OpenChestCallback);
        }
        else if (chest is RegularChest)
        {
            // The price comes off the keys the cards bring, which a "Keys" card may hold.
            resources[UserResourcesKey.Keys] -= keysPrice < 1 ? 0 : keysPrice;
            UserDB.OpenRegularChest(
                resources,
                chest.ChestType,
                (wallet, record) =>
                {
                    Model.LoadModel(record, updateCache: true);
                    OpenChestCallback(wallet);
                    if (resources[UserResourcesKey.Cash] is > 0 and var coins)
                        UserDB.SetAnalytics(
                            [],
                            [new("EarnedCoinsOnIslandFromTreasure", coins)],
                            analytics =>
                            {
                                if (UserModel.instance is { } user)
                                    user.Analytics = analytics;
                            },
                            null
                        );
                },
                null
            );
        }
        Popup.cardCounter = cards.Values.Sum(l => l.Count);
        app.InGamePlayNotify(MVCNotifications.Treasures.getChestContent, null, [cards]);
    }

    /// <summary>The server's wallet after an opening; the counters follow as the cards land, not before.</summary>
    private void OpenChestCallback(UserResources wallet)
    {
        Wallet?.UpdateAllLocalResources(wallet, updateUI: false);
        if (Node.Scene?.FindComponent<RouletteView>(includeInactive: true) is { } wheel)
            wheel.UpdateSpinsValueHUD(false);
        if (Room.IsShown)
            Room.UpdateAllTexts();
        if (Popup.isMysteryScreen)
            app.InGamePlayNotify(MVCNotifications.Island.GoToNextIsland);
    }

    /// <summary>The resources the cards are worth, summed per resource.</summary>
    public UserResources GetResourcesFromCards(Dictionary<CardRarity, List<Card>> cards) =>
        CardUtils.ResourcesOf(cards, CardContext());

    /// <summary>
    /// Puts the configured one-time card in place of a drawn one, once per player: only when the configuration's
    /// card exists, so that a missing card neither costs a drawn one nor marks the chest as given.
    /// </summary>
    public bool CheckSingleTimeChest(SingleTimeChest key, bool condition, Dictionary<CardRarity, List<Card>> cards)
    {
        var user = UserModel.instance;
        if (!condition || user is null || user.SingleTimeChests.Contains(key))
            return false;
        var entry = Model.SingleTimeChests?[key.ToString()];
        var rarityName = (entry?["cardType"] as JsonValue)?.GetValue<string>() ?? "";
        if (!Enum.TryParse<CardRarity>(rarityName, ignoreCase: false, out var rarity) || !Enum.IsDefined(rarity))
            return true;
        var id = (entry?["cardKey"] as JsonValue)?.GetValue<string>() ?? "";
        if (CardUtils.GetSingleCard(Model.Catalogue, rarity, id) is not { } single)
        {
            Host.Log.Warn("chests", $"The one-time card '{id}' of {key} is not a {rarity} card.");
            return false;
        }
        SwitchOneCardCardTo(rarity, single, cards);
        UserDB.UpdateSingleTimeChest(key, () => user.SingleTimeChests.Add(key));
        return true;
    }

    /// <summary>The first card of the rarity, or of the nearest lower one present, gives way to <paramref name="card"/>.</summary>
    public static void SwitchOneCardCardTo(CardRarity rarity, Card card, Dictionary<CardRarity, List<Card>> cards)
    {
        for (var r = (int)rarity; r >= 0; r--)
            if (cards.TryGetValue((CardRarity)r, out var list) && list.Count > 0)
            {
                list.RemoveAt(0);
                break;
            }
        if (!cards.TryGetValue(rarity, out var target))
            cards[rarity] = target = [];
        target.Add(card.Clone());
    }
}
