using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Pets.Missions;
using Spindrift.Game.Videos;
using KitBuilder = Spindrift.Game.Interface.Kit.Kit;

namespace Spindrift.Game.Pets.Panel;

/// <summary>
/// One pet's item on the missions panel: its running mission with the progress bar, its cooldown with the
/// countdown, or a locked slot with the island that unlocks the pet; the claim for a completed mission and the
/// skips by video or gems. A new draw slides the item out and in again with the new mission.
/// </summary>
public sealed partial class PetQuestItem : MVCElement
{
    public const int SkipPrice = 10;
    private const float SwapSeconds = 0.35f;
    private const float SlideOut = 520;
    private const float IconSize = 34;
    private const string MissionSwap = "mission_swap";

    public required PetType m_petType { get; init; }

    public required PetQuestItemParts Parts { get; init; }

    public required TimerRoutine m_timer { get; init; }

    /// <summary>The panel whose buttons and skips the items share.</summary>
    public QuestHUDManager? Manager { get; set; }

    /// <summary>The state the buttons were last set up for.</summary>
    public QuestStates buttonQuestState { get; private set; } = QuestStates.Locked;

    private TimeSpan _remaining;

    private QuestController Quests => Manager!.Quests;

    private PetQuest? Slot => Quests.Slot(m_petType);

    protected override void Awake()
    {
        Parts.m_buttonClaim.OnClick(ClaimChest);
        Parts.m_buttonSkip.OnClick(VideoSkipQuest);
        Parts.m_buttonGems.OnClick(PurchaseNewQuest);
    }

    public void Setup(PetType petType, Action? setupCB) => FillQuestData(petType, false, false, setupCB);

    /// <summary>Shows the pet's slot as it stands: locked, cooling down, a running mission, or a fresh draw.</summary>
    public void FillQuestData(PetType petType, bool animateQuest, bool adsSkipped, Action? fillCB)
    {
        var slot = Slot;
        var pet = Manager?.User.pets.FirstOrDefault(p => p.PetType == petType);
        if (slot is null || pet is not { Level: > 0 })
            SetLockedSlot();
        else if ((slot.Id ?? "").Length == 0)
        {
            EmptyQuest(slot);
            Ribbon(Palette.Stone);
        }
        else if (Quests.Model.Of(petType) is { } quest && quest.Id == slot.Id)
        {
            SetupQuest(slot, quest, adsSkipped);
            if (animateQuest)
                ShowHideQuest(true, quest.Objective);
            else
                Ribbon(
                    quest.QuestState == QuestStates.Completed
                        ? Palette.Leaf
                        : MissionLooks.RibbonColour(quest.Objective)
                );
        }
        else
            GetNewQuest(false);
        Quests.CheckQuestStatus(true);
        fillCB?.Invoke();
    }

    /// <summary>A running or completed mission: its bar, words, icons and buttons.</summary>
    public void SetupQuest(PetQuest petQuest, IQuest quest, bool adsSkipped)
    {
        m_timer.StopTimer();
        Parts.m_missionObject.SetActive(true);
        Parts.m_coolDownObject.SetActive(false);
        Parts.m_lockedObject.SetActive(false);
        var target = quest.GetTargetProgression();
        var progress = petQuest.Progression;
        Parts.m_progressBar.Slider.Value = target > 0 ? Math.Clamp((float)progress / target, 0, 1) : 0;
        Parts.m_progressBar.Text.ShowLocalized(() =>
            NumberFormatter.ToFormattedString(progress, true) + "/" + NumberFormatter.ToFormattedString(target, true)
        );
        var value = (int)petQuest.Difficulty < quest.Values.Count ? quest.Values[(int)petQuest.Difficulty] : 0;
        var shown = Manager?.SliceValue(quest.Subtype) ?? NumberFormatter.ToFormattedString(value, true);
        Parts.m_description.ShowLocalized(() => Describe(quest.Id, shown));
        Parts.m_title.ShowKey(quest.QuestState == QuestStates.Completed ? "m_title_completed" : quest.Title);
        SetQuestConditionObjective(quest);
        var state = quest.QuestState == QuestStates.Completed ? QuestStates.Completed : QuestStates.Progress;
        SetupEmoji(state);
        if (adsSkipped)
            Manager?.QuestSkippedByAdsCB();
        else
            SetupButton(state);
    }

    /// <summary>The cooldown after a claim, counting down to the next mission.</summary>
    public void EmptyQuest(PetQuest petQuest)
    {
        Parts.m_missionObject.SetActive(false);
        Parts.m_coolDownObject.SetActive(true);
        Parts.m_lockedObject.SetActive(false);
        ClearIcons();
        StartTimer();
        SetupEmoji(QuestStates.Empty);
        SetupButton(QuestStates.Empty);
    }

    /// <summary>The slot of a pet still locked, or without a slot: the island that unlocks it.</summary>
    public void SetLockedSlot()
    {
        m_timer.StopTimer();
        Parts.m_lockedObject.SetActive(true);
        Parts.m_missionObject.SetActive(false);
        Parts.m_coolDownObject.SetActive(false);
        Parts.m_pnlRight.SetActive(false);
        ClearIcons();
        Ribbon(Palette.Stone);
        Parts.m_title.ShowKey("m_title_locked");
        var island = (PetController.instance?.GetPetUnlockIsland(m_petType) ?? 0) + 1;
        Parts.m_lockedText.ShowLocalized(() => PetTexts.With("m_description_locked", island));
        SetupEmoji(QuestStates.Locked);
        SetupButton(QuestStates.Locked);
    }

    /// <summary>Draws a new mission for the pet; once it is stored the item slides in with it.</summary>
    public void GetNewQuest(bool adsSkipped)
    {
        Parts.m_pnlRight.SetActive(false);
        ShowHideQuest(false, ObjectiveType.empty);
        Parts.m_skeletonAnimation.Play(0, MissionSwap, loop: true);
        Quests.ShuffleNewPetQuest(
            m_petType,
            adsSkipped,
            () =>
            {
                if (!Node.IsDestroyed)
                    Invoke(() => FillQuestData(m_petType, true, adsSkipped, null), SwapSeconds);
            }
        );
    }

    /// <summary>Slides the item's face in with the mission's ribbon colour, or out for a new draw.</summary>
    public void ShowHideQuest(bool isOn, ObjectiveType objectiveType)
    {
        var body = Parts.m_body;
        body.KillTweens();
        if (isOn)
        {
            Ribbon(MissionLooks.RibbonColour(objectiveType));
            body.Position = new Vector3(SlideOut, 0, 0);
            body.MoveTo(Vector3.Zero, SwapSeconds).SetEase(Ease.OutBack);
        }
        else
            body.MoveTo(new Vector3(SlideOut, 0, 0), SwapSeconds).SetEase(Ease.InSine);
    }

    /// <summary>The pet's face for the slot's state, after a short random wait so that the six never move as one.</summary>
    public void SetupEmoji(QuestStates state)
    {
        var clip = state switch
        {
            QuestStates.Empty => "mission_cooldown",
            QuestStates.Completed => "mission_complete",
            QuestStates.Locked => "locked",
            _ => "mission_go",
        };
        var wait = 0.1f + (float)Host.Random.NextDouble() * 0.9f;
        Invoke(
            () =>
            {
                if (!Node.IsDestroyed)
                    Parts.m_skeletonAnimation.Play(0, clip, loop: true);
            },
            wait
        );
    }

    /// <summary>The counts and the bar of the cooldown, ticking each second; at zero, a new mission.</summary>
    public void StartTimer()
    {
        var length = Manager?.CooldownSeconds ?? 0;
        _remaining = TimeSpan.FromMilliseconds((Slot?.ReloadTimer ?? 0) - app.ServerTimeMilliseconds);
        Parts.m_title.ShowKey("m_title_cooldown");
        ShowCooldown(length);
        m_timer.StartTimer(
            1,
            elapsed =>
            {
                _remaining -= TimeSpan.FromMilliseconds(Math.Truncate(elapsed * 1000));
                ShowCooldown(length);
                if (_remaining > TimeSpan.Zero)
                    return;
                m_timer.StopTimer();
                GetNewQuest(false);
            }
        );
    }

    /// <summary>The condition and objective icons of the mission; none for an empty one.</summary>
    public void SetQuestConditionObjective(IQuest quest)
    {
        ClearIcons();
        if (MissionLooks.ConditionIcon(quest.Condition) is { } condition)
            Parts.m_condition_container.Add(KitBuilder.Icon("Condition", condition, IconSize).Node);
        if (MissionLooks.ObjectiveIcon(quest.Objective) is { } objective)
            Parts.m_objective_container.Add(KitBuilder.Icon("Objective", objective, IconSize).Node);
        Parts.m_objective_container.SetActive(true);
    }

    /// <summary>The description of mission <paramref name="id"/>, with <paramref name="value"/> put in where it asks.</summary>
    public static string Describe(string id, string value)
    {
        var text = Localization.GetText(id);
        return PetTexts.Put(text, value);
    }

    private void ShowCooldown(double length)
    {
        var left = _remaining < TimeSpan.Zero ? TimeSpan.Zero : _remaining;
        Parts.m_cooldownBar.Slider.Value = length > 0 ? (float)Math.Clamp(left.TotalSeconds / length, 0, 1) : 0;
        Parts.m_cooldownBar.Text.ShowLocalized(() => "");
        var text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:D1}:{1:D2}:{2:D2}",
            (int)left.TotalHours,
            left.Minutes,
            left.Seconds
        );
        Parts.m_timerText.ShowLocalized(() => text);
    }

    private void ClearIcons()
    {
        foreach (var child in Parts.m_condition_container.Children.ToList())
            child.Destroy();
        foreach (var child in Parts.m_objective_container.Children.ToList())
            child.Destroy();
    }

    private void Ribbon(Ramp colour) => Parts.m_ribbon.Color = colour.Base;
}
