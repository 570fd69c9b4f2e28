using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Collection.Keys;
using Spindrift.Game.Collection.Room;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Collection.Popup;

/// <summary>
/// The one popup through which every chest is shown and opened: it takes a queue of chests and presents them one
/// after the other; each is opened at once, or, when won, stored, swapped with a stored one or discarded. Opening
/// hands the chest to the treasures controller and then reveals its cards one by one.
/// </summary>
public sealed partial class ChestPopupHandler : MVCElement
{
    public const string Screen = nameof(FlowScreen.ChestPopup);

    private readonly List<IChest> m_chestsToReceive = [];
    private Action? OnClose;
    private bool _closed = true;
    private Vector3 _startPosition;

    public required ChestPopupParts Parts { get; init; }

    public required TreasuresModel Model { get; init; }

    public required TreasuresHUDHandler Room { get; init; }

    public required EffectStage Effects { get; init; }

    /// <summary>The wheel's panel: its wheel hides while the popup stands in front of it.</summary>
    public required RouletteHUDHandler Roulette { get; init; }

    /// <summary>The pet on the deck, hidden while the popup stands.</summary>
    public required PetView WorldPet { get; init; }

    /// <summary>The play screens, whose idle islands make way for the popup and come back after it.</summary>
    public required ScreenNavigationHandler Navigation { get; init; }

    private bool _petWasShown;

    public float dismissCardTimer { get; set; } = 6;

    /// <summary>
    /// What the features hand each other: the popup's last step asks the pets (<see cref="IPetLevels"/>) to re-check
    /// the pets the new tokens can level up before it lets the screen go.
    /// </summary>
    public required FeatureParts Features { get; init; }

    public float defaultDismissCardTimer { get; init; } = 6;

    public float timeToClosePopUp { get; init; } = 1;

    public bool isChestFirstOpen { get; private set; } = true;

    public ChestScreen currentScreen { get; private set; }

    /// <summary>Cards still to reveal for the current chest.</summary>
    public int cardCounter { get; set; }

    public bool freeChest { get; private set; }

    public bool gotExtraCard { get; private set; }

    public bool hasAlreadyOpened { get; private set; }

    /// <summary>The cards drawn for the current chest, emptied as they are revealed.</summary>
    public Dictionary<CardRarity, List<Card>> cardsToReceive { get; set; } = [];

    public bool isTreasureScreen => currentScreen == ChestScreen.TREASURE;

    public bool isMysteryScreen => currentScreen == ChestScreen.MYSTERY;

    public bool IsOpen => !_closed;

    public IReadOnlyList<IChest> Queue => m_chestsToReceive;

    public IChest? GetCurrentChest() => m_chestsToReceive.Count > 0 ? m_chestsToReceive[0] : null;

    private IPopupServices Services => PopupServices.Of(Host);

    private InteractionManager? Touches => app.hudManager?.interactionManager;

    private UpperHUDHandler? TopBar => Node.Scene?.FindComponent<UpperHUDHandler>(includeInactive: true);

    protected override void Awake()
    {
        Parts.openNowButton.OnClick(OpenChestAction);
        Parts.openLaterButton.OnClick(CheckDiscardChest);
        Parts.swapButton.OnClick(ShowSlotsToSwap);
        Parts.discardConfirm.OnClick(BreakChest);
        Parts.discardBack.OnClick(BackFromDiscard);
        Parts.watchVideo.OnClick(GetExtraCard);
        Parts.retryVideo.OnClick(GetExtraCard);
        Parts.declineVideo.OnClick(ExtraCardEnded);
        Parts.failedOk.OnClick(ExtraCardEnded);
        Parts.backButton.OnClick(BackButton);
        Parts.cardTap.Clicked += OnTouchAction;
        foreach (var slot in Parts.chestSlot)
            slot.Chosen += Swap;
        foreach (var rig in Parts.chestSpine.Node.GetComponentsInChildren<Engine.Rigs.Rig>(includeInactive: true))
            rig.Completed += clip =>
            {
                if (clip == "destroy")
                    EndBreakChest();
            };
    }

    /// <summary>Chests won by spending coins, or waiting for a slot at start: they may be stored or discarded.</summary>
    public void ActivatePopUp(List<IChest> chestsToReceive, Action? chestsCB)
    {
        Begin(ChestScreen.GENERAL, free: false, chestsToReceive, chestsCB);
        ShowPanels(slots: true, found: true, queue: true);
    }

    /// <summary>A stored chest opened from the treasure room, which hides behind the popup and comes back after.</summary>
    public void ActivatePopupOnTreasureScreen(List<IChest> chestsToReceive, Action onClose)
    {
        // The room hides itself: this popup is not active yet, so a call hosted on it would be dropped.
        Room.HideSoon();
        Begin(ChestScreen.TREASURE, free: false, chestsToReceive, onClose);
        ShowPanels(slots: false, found: false, queue: false);
        Invoke(() => Parts.backButton.Node.SetActive(true), 1);
        Play("Treasure_MoveChest");
        Play("Treasure_WinChest");
    }

    /// <summary>The free chest of a completed island, flying from it to the popup.</summary>
    public void ActivatePopUpFromIsland(Node origin, List<IChest> chestsToReceive)
    {
        SetupChestPosition(origin);
        Begin(ChestScreen.MYSTERY, free: true, chestsToReceive, null);
        ShowPanels(slots: false, found: true, queue: false);
    }

    /// <summary>A finished pet mission's chest, which opens by itself.</summary>
    public void ActivatePopupPet(PetChest petChest, Action? petCB)
    {
        Begin(ChestScreen.PET, free: true, [petChest], petCB);
        ShowPanels(slots: false, found: false, queue: false);
    }

    /// <summary>Chests of the former chest wallet that found no slot: opened for free.</summary>
    public void ActivatePopupFromPreviousInventory(List<IChest> chestsToReceive, Action? treasuresCB)
    {
        Begin(ChestScreen.OLDINVENTORY, free: true, chestsToReceive, treasuresCB);
        ShowPanels(slots: false, found: true, queue: false);
    }

    /// <summary>Where the next chest rises from, such as the base whose purchase found it.</summary>
    public void SetupChestPosition(Node origin) =>
        _startPosition = Parts.Root.InverseTransformPoint(origin.WorldPosition) with { Z = 0 };

    /// <summary>Which of the slots, the "chest found" title and the queue an entry shows; the back button starts hidden.</summary>
    private void ShowPanels(bool slots, bool found, bool queue)
    {
        Parts.chestSlotsPanel.SetActive(slots);
        Parts.chestFound.SetActive(found);
        Parts.chestQueuePanel.SetActive(queue);
        Parts.backButton.Node.SetActive(false);
    }

    /// <summary>The opening sequence every entry shares.</summary>
    private void Begin(ChestScreen screen, bool free, List<IChest> chests, Action? onClose)
    {
        if (!_closed)
            Release();
        currentScreen = screen;
        freeChest = free;
        OnClose = onClose;
        _closed = false;
        if (_startPosition == Vector3.Zero)
            _startPosition = Parts.bottomOfScreen.Position with { Y = -900 };
        Parts.Root.SetActive(true);
        Parts.Root.SetAsLastSibling();
        TopBar?.SetShopButtonsActive(false);
        LiftWallet(true);
        HidePetAndWheel();
        var sound = SoundManager.instance;
        sound?.TransitionAudioSnapshots(Snapshots.ChestPopUp, sound.shortSnapshotTransitionTime, true);
        Play("Play_ButtonPressGeneric");
        if (screen == ChestScreen.TREASURE)
            Services.AddBackButtonPriority(BackButton);
        if (Touches is { } touches)
            touches.BlockBackButton = true;
        if (OnIdleIslands)
            Navigation.SetActivateUpperScreen(false, false);
        Parts.backButton.Button.Interactable = true;
        Services.SetScreen(Screen);
        foreach (var picture in Parts.chestsOnQueueImages)
            picture.Node.SetActive(false);
        Services.DisableAllTouches();
        hasAlreadyOpened = false;
        isChestFirstOpen = true;
        gotExtraCard = false;
        m_chestsToReceive.Clear();
        m_chestsToReceive.AddRange(chests);
        ResetControls();
        if (GetCurrentChest() is not { } chest)
        {
            Invoke(DeactivatePopUp, timeToClosePopUp);
            return;
        }
        Parts.chestSpine.SetChestSkin(chest, () => Present(chest, first: true));
    }

    /// <summary>
    /// The top bar's counters are drawn over the popup's veil while it stands, so that the wallet is seen rising as
    /// the cards pay in; taps still go to the popup.
    /// </summary>
    private void LiftWallet(bool lifted)
    {
        if (TopBar?.Node is not { } bar)
            return;
        var canvas = _walletLift ??= bar.AddComponent(
            new Canvas { SortOrder = Parts.Root.GetComponent<Canvas>()!.SortOrder + 1 }
        );
        canvas.OverrideSorting = lifted;
        canvas.HitTesting = !lifted;
    }

    private Canvas? _walletLift;

    private bool OnIdleIslands => Navigation.currentGameplayScreenSection == GameplayScreenSection.Upper;

    /// <summary>The deck's pet steps away and the wheel hides while the popup stands in front of them.</summary>
    private void HidePetAndWheel()
    {
        _petWasShown |= WorldPet.IsShown;
        WorldPet.DeactivatePet();
        Roulette.SetRouletteVisibility();
    }

    /// <summary>The pet comes back, when it stood on the deck before, and the wheel shows where it belongs.</summary>
    private void ShowPetAndWheel()
    {
        if (_petWasShown)
            WorldPet.ActivatePet();
        _petWasShown = false;
        Roulette.SetRouletteVisibility();
    }

    /// <summary>The controls, title, chest, discard panel, slot focus and card count hidden, the slots refreshed.</summary>
    private void ResetControls()
    {
        Parts.openLaterButton.Node.SetActive(false);
        Parts.openNowButton.Node.SetActive(false);
        Parts.swapButton.Node.SetActive(false);
        ChestSlots(false);
        Parts.titleChest.SetActive(false);
        Parts.chestSpine.Node.SetActive(false);
        Parts.discardOption.SetActive(false);
        Parts.chestSlotsFocus.SetActive(false);
        Parts.cardCountBox.SetActive(false);
        Parts.extraCardObj.SetActive(false);
        Parts.popupFailAds.SetActive(false);
        Parts.earnImage.SetActive(false);
        Parts.cardView.Node.SetActive(false);
        Parts.cardTap.Node.SetActive(false);
    }

    /// <summary>The chest's texts and price, then its rise to the popup.</summary>
    private void Present(IChest chest, bool first)
    {
        ShowKeys(0);
        Parts.cardsAmount.Text = "0";
        SetKeyAmountRequiredToOpen(chest);
        ActivateRemaingPopUpItems(chest);
        if (first)
        {
            Play("Treasure_MoveChest");
            Play("Treasure_WinChest");
            if (currentScreen == ChestScreen.TREASURE)
                Invoke(UnblockBack, 1);
        }
        StartCurrentChestMovement(chest, _startPosition, OnChestArriveToFirstPosition);
    }

    /// <summary>The cached key count, less what an opening spends.</summary>
    private void ShowKeys(int spent)
    {
        var keys = InventoryManager.instance?.Resources?[UserResourcesKey.Keys] ?? 0;
        Parts.keysAmount.Text = "x" + (int)(keys - spent);
    }

    private void UnblockBack()
    {
        if (Touches is { } touches)
            touches.BlockBackButton = false;
    }

    private void BlockBack()
    {
        if (Touches is { } touches)
            touches.BlockBackButton = true;
    }

    private void StartCurrentChestMovement(IChest chest, Vector3 from, Action arrived)
    {
        GetChestUtils.SetChestName(Parts.chestName_bot, Parts.chestName_top, chest);
        GetChestUtils.SetChestNameVisual(Parts.chestName_bot, Parts.chestName_top, chest, Model);
        var spine = Parts.chestSpine.Node;
        spine.KillTweens();
        spine.SetActive(true);
        spine.Scale = Vector3.One;
        spine.Position = from;
        GetChestUtils.MoveChestToFirstPosition(Parts.chestSpine, Parts.chestFirstPosition.Position, arrived);
    }

    private void OnChestArriveToFirstPosition()
    {
        MoveChestToCenter();
        Parts.titleChest.SetActive(true);
        GetChestUtils.SetChestIdleAnimation(Parts.chestSpine);
        Invoke(
            () =>
            {
                ActivateChestsOnQueue();
                if (currentScreen != ChestScreen.PET)
                    Parts.openNowButton.Node.SetActive(true);
                if (currentScreen == ChestScreen.GENERAL)
                {
                    Parts.openLaterButton.Node.SetActive(true);
                    Parts.swapButton.Node.SetActive(SlotsFull);
                }
                if (currentScreen == ChestScreen.PET)
                    Invoke(
                        () =>
                        {
                            ExecuteOpenChest(0, 0);
                            Parts.cardCountBox.SetActive(true);
                        },
                        2
                    );
                else
                    Parts.cardCountBox.SetActive(true);
            },
            0.5f
        );
    }

    private void MoveChestToCenter() =>
        GetChestUtils.MoveChestToCenter(Parts.chestSpine, Parts.centerOfScreen.Position);

    /// <summary>The waiting chests are pictured only while the first chest of an opening is presented.</summary>
    private void ActivateChestsOnQueue()
    {
        for (var i = 0; i < Parts.chestsOnQueueImages.Count; i++)
        {
            var picture = Parts.chestsOnQueueImages[i];
            var shown = i < m_chestsToReceive.Count - 1 && !hasAlreadyOpened;
            picture.Node.SetActive(shown);
            if (shown)
                picture.PictureKey = GetChestUtils.GetChestSprite(m_chestsToReceive[i + 1].ChestType);
        }
    }

    /// <summary>The key price, red when the keys at hand fall short; and the chest's card count.</summary>
    private void SetKeyAmountRequiredToOpen(IChest chest)
    {
        var price = Model.GetKeysPerChest(chest);
        var keys = InventoryManager.instance?.Resources?[UserResourcesKey.Keys] ?? 0;
        foreach (var text in Parts.keysToOpenChest)
        {
            text.Node.Parent?.SetActive(!freeChest);
            text.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.Look = Engine.Text.Lettering.Look(
                keys >= price ? Interface.Kit.Palette.Gold.Outline : Interface.Kit.Palette.Coral.Outline,
                keys >= price ? Engine.Color.White : Interface.Kit.Palette.Coral.Highlight
            );
        }
        Parts.cardsAmount.Text = ((int)Model.ChestLoot.RowOf(chest).TotalCards).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
    }

    /// <summary>The chest's description and the small card icons of what it holds at least.</summary>
    private void ActivateRemaingPopUpItems(IChest chest)
    {
        Parts.miniCardsHolder.SetActive(true);
        Parts.chestDescription.Node.SetActive(true);
        Parts.chestDescription.ShowKey("treasure_" + chest.ChestType + "ChestText");
        GetChestUtils.SortMiniCards(
            Parts.miniCards,
            Model.ChestLoot.RowOf(chest),
            Parts.miniCardstext,
            ChestPopupScreen.MiniCardIcon
        );
    }

    private static void Play(string sound) => SoundManager.instance?.PlaySoundEffect(sound);

    private static void StopLoop(string sound) => SoundManager.instance?.StopLoopingFX(sound);
}
