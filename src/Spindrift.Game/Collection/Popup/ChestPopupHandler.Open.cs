using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Shop.Offers;
using AdsPlugin = Spindrift.Game.Videos.AdsPlugin;
using Analytics = Spindrift.Game.Services.AnalyticsPlugin;

namespace Spindrift.Game.Collection.Popup;

// Opening a chest, leaving it, and closing the popup.
public sealed partial class ChestPopupHandler
{
    /// <summary>Units below the bottom anchor that an opened chest sinks to, out of the cards' way.</summary>
    private const float SinkBelow = 60;

    /// <summary>
    /// Opens the chest with keys: with too few, the gems offer covers the missing ones, and the chest then takes
    /// every key at hand; declining leaves the chest waiting.
    /// </summary>
    public void OpenChestAction()
    {
        Play("Play_ButtonPressGeneric");
        if (GetCurrentChest() is not { } chest)
            return;
        var price = freeChest ? 0 : Model.GetKeysPerChest(chest);
        var keys = InventoryManager.instance?.Resources?[UserResourcesKey.Keys] ?? 0;
        if (keys >= price)
        {
            ExecuteOpenChest(price, 0);
            return;
        }
        var owned = (int)Math.Floor(keys);
        if (app.hudManager?.parts.Find<ContextualOfferHUD>() is not { } offer)
            return;
        offer.OnPopupClosedEvent += () => Touches?.DisableGestures();
        offer.OpenCheckGems(
            price - owned,
            UserResourcesKey.Keys,
            false,
            new DisposableAction<int>(Node, gems => ExecuteOpenChest(owned, gems))
        );
    }

    /// <summary>
    /// Spends the keys (and the gems already paid), sinks the chest, and tells the treasures controller, which has
    /// drawn the cards and handed them over by the time the send returns; the reveal starts 0.35 s later.
    /// </summary>
    public void ExecuteOpenChest(int keysPrice, int gemsPrice)
    {
        if (GetCurrentChest() is not { } chest)
            return;
        Parts.backButton.Button.Interactable = false;
        var sound = SoundManager.instance;
        sound?.TransitionAudioSnapshots(Snapshots.OpenChestOverlay, sound.shortSnapshotTransitionTime, false);
        AdsPlugin.LoadRewardAd(_ => { });
        ShowKeys(keysPrice);
        ReportSpend(chest, keysPrice, gemsPrice);
        Analytics.LogEvent("Open_Chest_" + chest.GetType().Name);
        QuestEvents.EventProgress("OpenAction", "Any", "Any", 1);
        QuestEvents.EventProgress("OpenAction", "Any", chest.ChestType + "Chest", 1);
        QuestEvents.EventProgress("SpendResource", "Chest", "Keys", keysPrice);
        ChestSlots(false);
        if (currentScreen is not (ChestScreen.MYSTERY or ChestScreen.OLDINVENTORY))
            BlockBack();
        if (
            currentScreen is ChestScreen.TREASURE or ChestScreen.GENERAL
            && Model.ChestSlots.Count <= GetChestUtils.GetMaxAmountChest()
        )
            Parts.chestSlot.LastOrDefault(s => s.ChestType == chest.ChestType)?.EmptySlot();
        Parts
            .chestSpine.Node.MoveTo(Parts.bottomOfScreen.Position - new Vector3(0, SinkBelow, 0), 0.4f)
            .SetEase(Ease.InSine);
        Parts.openLaterButton.Node.SetActive(false);
        Parts.openNowButton.Node.SetActive(false);
        Parts.swapButton.Node.SetActive(false);
        Parts.discardOption.SetActive(false);
        Parts.titleChest.SetActive(false);
        Parts.miniCardsHolder.SetActive(false);
        Parts.chestDescription.Node.SetActive(false);
        app.Notify(MVCNotifications.Treasures.openChest, null, [chest, keysPrice, gemsPrice]);
        Invoke(() => ShowCard(Chests.GetChestUtils.GetNextCard(cardsToReceive), CardDismissal), 0.35f);
        Play("Treasure_openChestIdle");
        Play("Treasure_openChest");
    }

    private void ReportSpend(IChest chest, int keysPrice, int gemsPrice)
    {
        var kind = chest.ChestType.ToString();
        var wallet = InventoryManager.instance?.Resources ?? new UserResources();
        var shields = wallet[UserResourcesKey.Shields].ToString(System.Globalization.CultureInfo.InvariantCulture);
        var progress = (Islands.Looks.IslandUtils.PlayerIslandCompletedPercentage() * 100).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        if (gemsPrice > 0)
        {
            var premium = new Dictionary<string, string> { ["item"] = kind, ["spend_amount"] = gemsPrice.ToString() };
            foreach (var (key, amount) in wallet)
                if (amount > 0)
                    premium["wallet_" + key] = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Analytics.LogEvent("PremiumSpend", premium);
            Analytics.LogEvent(
                "Resource_Spend",
                new Dictionary<string, string>
                {
                    ["Purchases_Total"] = (UserModel.instance?.Analytics.PurchasesTotal ?? 0).ToString(),
                    ["Wallet_Shields"] = shields,
                    ["Island_Progression"] = progress,
                    ["Resource"] = "Gems",
                    ["Resource_Value"] = gemsPrice.ToString(),
                    ["Item"] = "Chest_" + kind,
                    ["Resource_Purchased"] = "Keys",
                    ["Resource_Purchased_Value"] = (Model.GetKeysPerChest(chest) - keysPrice).ToString(),
                }
            );
        }
        else if (keysPrice > 0)
            Analytics.LogEvent(
                "Resource_Spend",
                new Dictionary<string, string>
                {
                    ["Screen"] = Screen,
                    ["Wallet_Shields"] = shields,
                    ["Island_Progression"] = progress,
                    ["Resource"] = "Keys",
                    ["Resource_Value"] = keysPrice.ToString(),
                    ["Item"] = "null",
                    ["Resource_Purchased"] = "Chest",
                    ["Resource_Purchased_Value"] = kind,
                }
            );
    }

    /// <summary>After its cards: the chest vanishes and the popup moves on 0.7 s later.</summary>
    private void ProceedToNextChest()
    {
        Parts.chestSpine.Play("desapear", loop: false);
        isChestFirstOpen = true;
        Invoke(OnChestDecisionMade, 0.7f);
    }

    /// <summary>The current chest is decided (opened, stored or discarded): the next one comes, or the popup closes.</summary>
    private void OnChestDecisionMade()
    {
        hasAlreadyOpened = true;
        var spine = Parts.chestSpine.Node;
        spine.KillTweens();
        spine.SetActive(false);
        spine.Scale = Vector3.One;
        spine.Position = Parts.chestFirstPosition.Position;
        CheckIfChestsOver();
    }

    private void CheckIfChestsOver()
    {
        StopLoop("Treasure_openChestIdle");
        if (m_chestsToReceive.Count > 0)
        {
            m_chestsToReceive.RemoveAt(0);
            Invoke(() => Parts.chestsOnQueueImages[0].Node.SetActive(false), 0.25f);
        }
        if (GetCurrentChest() is { } next)
        {
            // Only the treasure room's key belongs to the popup; elsewhere it would move the screen under the popup.
            if (currentScreen == ChestScreen.TREASURE)
                UnblockBack();
            ChestSlots(false);
            Parts.chestSpine.SetChestSkin(
                next,
                () =>
                {
                    Parts.chestSpine.Node.SetActive(true);
                    Present(next, first: false);
                }
            );
            return;
        }
        // The island's chest done, the move to the next island starts before the popup goes.
        if (currentScreen == ChestScreen.MYSTERY)
            IslandChestDone?.Invoke();
        Invoke(
            () =>
            {
                ChestSlots(false);
                Parts.earnImage.SetActive(false);
                DeactivatePopUp();
            },
            timeToClosePopUp
        );
    }

    /// <summary>Raised when the last chest of a completed island's popup is left; the island's completion moves on.</summary>
    public event Action? IslandChestDone;

    /// <summary>The popup's last steps: the pets are asked about level-ups, and only then does the popup go.</summary>
    private void DeactivatePopUp()
    {
        if (currentScreen is not (ChestScreen.MYSTERY or ChestScreen.OLDINVENTORY))
            UnblockBack();
        if (app.gameStatus != (int)GameStatus.ISLAND_COMPLETE)
            TopBar?.UpdateMainTexts();
        CheckPetsBeforeClosing(() =>
        {
            DeactivatePopUpEnableGestures();
            Parts.cardCountBox.SetActive(false);
            app.InGamePlayNotify(MVCNotifications.Treasures.checkForIslandCompleteAfterChest);
        });
        Close();
    }

    /// <summary>The pets' re-check of what the new tokens can level up; without pets the step goes on at once.</summary>
    private void CheckPetsBeforeClosing(Action done)
    {
        if (Features.Find<IPetLevels>() is { } pets)
            pets.CheckUpgradablePets(done);
        else
            done();
    }

    /// <summary>The popup hides and gives the screen and the touches back.</summary>
    private void DeactivatePopUpEnableGestures()
    {
        if (Parts.Root.ActiveSelf)
        {
            if (currentScreen is ChestScreen.TREASURE or ChestScreen.MYSTERY or ChestScreen.OLDINVENTORY)
                Touches?.DisableGestures();
            Services.EnableAllTouches();
            Services.BackPreviousScreen(Screen);
            Parts.Root.SetActive(false);
        }
        Close();
    }

    /// <summary>Gives back the snapshot and the back key, and runs the caller's callback once.</summary>
    private void Close()
    {
        if (_closed)
            return;
        _closed = true;
        TopBar?.SetShopButtonsActive(true);
        LiftWallet(false);
        ShowPetAndWheel();
        var sound = SoundManager.instance;
        sound?.TransitionBackSnapshot(sound.shortSnapshotTransitionTime);
        Play("Play_ButtonPressGeneric");
        if (currentScreen == ChestScreen.TREASURE)
            Services.RemoveBackButtonPriority(BackButton);
        if (currentScreen is ChestScreen.GENERAL or ChestScreen.PET)
            UnblockBack();
        if (OnIdleIslands)
            Navigation.SetActivateUpperScreen(true, false);
        _startPosition = Vector3.Zero;
        var onClose = OnClose;
        OnClose = null;
        onClose?.Invoke();
    }

    /// <summary>Takes the popup away at once, as a new scene or a closing registry asks; nobody is called back.</summary>
    public void CloseNow()
    {
        if (!_closed)
            Release();
    }

    /// <summary>A new entry while open: what the last one took is given back first, without calling anyone.</summary>
    private void Release()
    {
        StopAllRoutines();
        OnClose = null;
        DeactivatePopUpEnableGestures();
    }

    /// <summary>The back control and key: on the treasure screen the chest stays in its slot and the room returns.</summary>
    public void BackButton()
    {
        if (currentScreen != ChestScreen.TREASURE || _closed || Touches?.BlockBackButton == true)
            return;
        Parts.cardCountBox.SetActive(false);
        DeactivatePopUpEnableGestures();
        app.InGamePlayNotify(MVCNotifications.Treasures.openChestLaterTreasureScreen);
    }
}
