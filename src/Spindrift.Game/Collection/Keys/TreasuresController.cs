using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Collection.Popup;
using Spindrift.Game.Collection.Room;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using N = Spindrift.Game.App.MVCNotifications.Treasures;

namespace Spindrift.Game.Collection.Keys;

/// <summary>
/// The bus controller of keys and chests: it crafts keys by the second and claims them, counts the coins spent into
/// won chests, and opens a chest by drawing its cards and telling the server what they are worth.
/// </summary>
public sealed partial class TreasuresController : InGamePlayNotifiable
{
    public required TreasuresModel Model { get; init; }

    public required ChestPopupHandler Popup { get; init; }

    public required TreasuresHUDHandler Room { get; init; }

    /// <summary>The menu's key badge and the badges' refresh.</summary>
    public required MainOptionsHUDHandler Menu { get; init; }

    /// <summary>Whether a key is ready to claim: the menu's third badge flag.</summary>
    public bool KeysReady { get; private set; }

    private static InventoryManager? Wallet => InventoryManager.instance;

    public override void MVCStart() { }

    protected override void Awake()
    {
        Model.Loaded += AddSecondsToKey;
        Host.FocusChanged += OnFocus;
    }

    protected override void OnDestroy()
    {
        Model.Loaded -= AddSecondsToKey;
        Host.FocusChanged -= OnFocus;
    }

    /// <summary>Back in focus, the key count restarts from now, as the time away was credited by the clock.</summary>
    private void OnFocus(bool focused)
    {
        if (focused && app.Start2)
            SetupKeyTimer();
    }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        switch (action)
        {
            case MVCNotifications.startAction1:
                Model.ConfigJsonReady(app.serverJsonManager?.jsonObject);
                break;
            case MVCNotifications.startAction2
            or N.startKeyCounter
            or MVCNotifications.AttackIsland.BackFromAttack
            or MVCNotifications.StealIsland.BackFromSteal
            or MVCNotifications.Roulette.MoveRouletteHUDIn:
                SetupKeyTimer();
                break;
            case N.collectKey:
                CollectKey();
                break;
            case MVCNotifications.Wallet.checkFunds:
                CheckFunds();
                break;
            case N.winChest when data is [List<IChest> chests, ..]:
                Model.InputHeldForChest = false;
                app.hudManager?.interactionManager?.EnableAllTouches();
                Popup.ActivatePopUp(chests, null);
                break;
            case N.winChestFromTreasureScreen when data is [List<IChest> chests, ..]:
                Popup.ActivatePopupOnTreasureScreen(chests, Room.ShowAgain);
                break;
            case N.openChest when data is [IChest chest, int keysPrice, int gemPrice]:
                OpenChest(chest, keysPrice, gemPrice);
                break;
            case N.openChestLater when data is [IChest chest, ..]:
                Report.ChestDecided(chest, Model.ChestsWallet, discarded: false);
                break;
            case N.getChestContent when data is [Dictionary<CardRarity, List<Card>> cards, ..]:
                Popup.cardsToReceive = cards;
                break;
            case MVCNotifications.endAction2:
                Destroy();
                break;
        }
    }

    private void OpenChest(IChest chest, int keysPrice, int gemPrice)
    {
        if ((keysPrice > 0 || gemPrice > 0) && !Popup.isTreasureScreen)
            Report.ChestFound(chest, "Open");
        GetChestContent(chest, keysPrice, gemPrice);
        if (Room.IsShown)
            Room.UpdateAllTexts();
    }

    /// <summary>The key badge follows whether a key is ready; then the menu's badges are refreshed.</summary>
    public void CheckIfCanShowNotification()
    {
        KeysReady = Model.KeysAvailable > 0;
        Menu.TryToShowGenericNotificationIcon();
    }
}
