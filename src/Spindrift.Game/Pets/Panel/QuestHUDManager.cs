using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Collection;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Pets.Missions;
using Spindrift.Game.Services;

namespace Spindrift.Game.Pets.Panel;

/// <summary>
/// The missions panel: it slides in from the right when its side button is tapped and shows one item per pet.
/// The side button shows from the second island on, unless an island's completion or the workers screen holds
/// it; its badge tells of a completed mission. While the panel is closed, each mission step pops the pet's face
/// beside the button.
/// </summary>
public sealed class QuestHUDManager : MVCElement, IMissionsPanel
{
    private const float SlideSeconds = 0.5f;
    private const float SettleSeconds = 0.6f;
    private const float ShowItemsAfter = 1;
    private const float ClosedGap = 25;
    private const string Screen = "PetMissions";
    private const string CooldownKey = "MissionCooldown";
    private const string MaxVideosKey = "PetQuestAdsMaxAmount";

    private int _moves;
    private bool _open;

    public required MissionsPanelScreen.Parts Parts { get; init; }

    public required QuestController Quests { get; init; }

    public required UserModel User { get; init; }

    public required InventoryManager Wallet { get; init; }

    public required ScreenNavigationHandler Navigation { get; init; }

    public required Func<int> IslandNumber { get; init; }

    /// <summary>The chest popup that opens a claimed mission's pet chest.</summary>
    public CollectionParts? Collection { get; init; }

    /// <summary>The gems offer, for a gem skip without the gems.</summary>
    public Action<Action?>? OpenOutOfGems { get; init; }

    public UpperHUDHandler? TopBar { get; init; }

    /// <summary>The display value of the wheel's slice of that name; none for a name that is no slice.</summary>
    public Func<string, string?> SliceValue { get; init; } = _ => null;

    /// <summary>The missions tutorial has not been seen: set at each start from the player's record, cleared at its end.</summary>
    public bool isFirstTime { get; set; }

    public bool isPanelLocked { get; private set; }

    public bool isHidden { get; private set; }

    public bool IsOpen => _open;

    public bool ButtonReady => Parts.Button.Node.ActiveInHierarchy && Parts.Button.Button.IsInteractable;

    public double CooldownSeconds => Config(CooldownKey);

    public int VideoSkipsLeft => (int)Config(MaxVideosKey) - User.UserQuests.AdsAmountWatched;

    protected override void Awake()
    {
        Parts.Button.OnClick(() => Navigation.MoveMissionsMenuByButton());
        foreach (var item in Parts.QuestItems.Values)
            item.Manager = this;
        Parts.Panel.SetActive(false);
    }

    /// <summary>Opens the panel over the screen and fills its items.</summary>
    public void Open()
    {
        if (_open)
            return;
        _open = true;
        PopupServices.Of(Host).SetScreen(Screen);
        Parts.Panel.SetActive(true);
        Parts.Indicators.SetActive(false);
        var sound = SoundManager.instance;
        sound?.TransitionAudioSnapshots(Snapshots.GenericOverlay, sound.shortSnapshotTransitionTime, false);
        PopupServices.Of(Host).AddBackButtonPriority(BackButton);
        LoadContent();
    }

    /// <summary>Slides the panel open, closed (beside the screen) or hidden (far off it).</summary>
    public void MovePanel(bool goOpen, bool goHide, bool instant)
    {
        if (goOpen)
            Open();
        _moves++;
        Parts.Button.Button.Interactable = false;
        var width = MissionsPanelScreen.Width;
        var x =
            goOpen ? -width / 2 - ClosedGap
            : goHide ? 2 * width
            : width / 2 + ClosedGap;
        var target = new Vector3(x, Parts.Panel.Position.Y, 0);
        var closing = !goOpen && !goHide;
        Parts.Panel.KillTweens();
        isHidden = goHide;
        if (instant)
        {
            Parts.Panel.Position = target;
            Settle(closing);
            return;
        }
        Tweens
            .Value(Parts.Panel.Position, target, SlideSeconds, MoveMissionGuiElement, Parts.Panel)
            .SetEase(Ease.InSine);
        var move = _moves;
        Invoke(
            () =>
            {
                if (move == _moves)
                    Settle(closing);
            },
            SettleSeconds
        );
    }

    public void MoveMissionGuiElement(Vector3 position) => Parts.Panel.Position = position;

    public void Close()
    {
        if (!_open)
            return;
        _open = false;
        PopupServices.Of(Host).RemoveBackButtonPriority(BackButton);
        PopupServices.Of(Host).BackPreviousScreen(Screen);
        Parts.Panel.SetActive(false);
        CheckMissionsAvailability();
    }

    /// <summary>The back key closes the open panel the way its button does.</summary>
    public void BackButton()
    {
        if (_open)
            Navigation.MoveMissionsMenuByButton();
    }

    /// <summary>The side button, from the second island on and while nothing holds the panel.</summary>
    public void CheckMissionsAvailability()
    {
        var available = IslandNumber() > 0 && !isPanelLocked;
        Parts.Button.Node.SetActive(available);
        if (available)
            Parts.Button.Button.Interactable = true;
        Parts.Indicators.SetActive(available && !_open);
    }

    public void LockPanel()
    {
        isPanelLocked = true;
        Parts.Button.Node.SetActive(false);
    }

    public void UnlockPanel()
    {
        isPanelLocked = false;
        CheckMissionsAvailability();
    }

    public void ForceHidePanel() => Parts.Button.Node.SetActive(false);

    /// <summary>The badge: shown while some mission is complete, or when asked.</summary>
    public void CheckNotificationIcon(bool ignoreActivated, bool forceNotification)
    {
        var badge = Parts.Badge.Node;
        if (!badge.ActiveSelf || ignoreActivated)
            badge.SetActive(false);
        if (Quests.Model.QuestList.Any(q => q.QuestState == QuestStates.Completed) || forceNotification)
            badge.SetActive(true);
    }

    /// <summary>Pops the pet's face beside the button, while the spot is in view.</summary>
    public void ProgressIndicator(PetType petType, bool isCompleted)
    {
        if (!Parts.Indicators.ActiveInHierarchy)
            return;
        var pop = new Node("Pop" + petType);
        var rig = new Rig(MissionProgressItem.RigOf(petType)) { HitTarget = false };
        pop.Add(new Node("Face") { Scale = new Vector3(0.34f, 0.34f, 1) }.With(rig));
        Parts.Indicators.Add(pop);
        pop.AddComponent(new MissionProgressItem { m_skeletonAnimation = rig }).Setup(petType, isCompleted);
    }

    /// <summary>Every item's buttons as their states last asked, and the video counter.</summary>
    public void SetupAllButtons()
    {
        foreach (var item in Parts.QuestItems.Values)
            item.SetupButton(item.buttonQuestState);
        Parts.Ads.Setup();
    }

    /// <summary>While a video skip runs, no other skip can start.</summary>
    public void DisableAllSkips()
    {
        foreach (var item in Parts.QuestItems.Values)
        {
            item.SetupButton(item.buttonQuestState);
            item.SetSkipButtonInteractable(false);
        }
        Parts.Ads.Setup();
    }

    /// <summary>After a video skip or a fill: the skips wait for the next video, if any skip remains.</summary>
    public void QuestSkippedByAdsCB()
    {
        DisableAllSkips();
        if (VideoSkipsLeft <= 0)
            return;
        Videos.AdsPlugin.LoadRewardAd(_ =>
        {
            if (!Node.IsDestroyed)
                SetupAllButtons();
        });
    }

    /// <summary>The "Mission" event of a skip or a claim.</summary>
    public void LogMission(PetType pet, string status)
    {
        if (Quests.Slot(pet) is not { } slot)
            return;
        var quest = Quests.Model.Of(pet);
        AnalyticsPlugin.LogEvent(
            "Mission",
            new Dictionary<string, string>
            {
                ["Island_Progression"] = (IslandUtils.PlayerIslandCompletedPercentage() * 100f).ToString(
                    CultureInfo.InvariantCulture
                ),
                ["Level"] = ((int)slot.Difficulty).ToString(CultureInfo.InvariantCulture),
                ["Objective"] = quest is not null && !quest.IsEmptyQuest() ? quest.Objective.ToString() : "empty",
                ["ID"] = slot.Id ?? "",
                ["Status"] = status,
            }
        );
    }

    private void LoadContent()
    {
        Parts.Loading.SetActive(true);
        Parts.Items.SetActive(false);
        var done = 0;
        var items = Parts.QuestItems;
        foreach (var (pet, item) in items)
            item.Setup(
                pet,
                () =>
                {
                    if (++done < items.Count)
                        return;
                    Invoke(
                        () =>
                        {
                            QuestSkippedByAdsCB();
                            Parts.Loading.SetActive(false);
                            Parts.Items.SetActive(true);
                        },
                        ShowItemsAfter
                    );
                }
            );
    }

    private void Settle(bool closing)
    {
        if (closing && _open)
        {
            var sound = SoundManager.instance;
            sound?.TransitionAudioSnapshots(Snapshots.Menu, sound.shortSnapshotTransitionTime, false);
            Close();
        }
        Parts.Button.Button.Interactable = true;
    }

    private double Config(string key) =>
        app.serverJsonManager is { } config && config.HasField(key) ? config.GetDoubleField(key) : 0;
}
