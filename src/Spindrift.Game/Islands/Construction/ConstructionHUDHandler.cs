using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Wheel.Deck;

namespace Spindrift.Game.Islands.Construction;

/// <summary>
/// The building screen: the player's island view that slides in and out, the build button, the builders over a
/// building being built, the building-complete and island-complete ribbons, the island's flights around its
/// completion and the welcome to a new island. It holds no rules.
/// </summary>
public sealed class ConstructionHUDHandler : MVCElement
{
    /// <summary>How far right the island view goes when moved out, in canvas units.</summary>
    private const float MovedOutOffset = 1200;

    private const float SlideSeconds = 0.8f;
    private const float SlideDelay = 0.2f;
    private const float BuilderSeconds = 2.5f;
    private const float RibbonSeconds = 2f;
    private const float WelcomeSeconds = 3f;
    private const float TimedShieldSeconds = 4f;
    private const string TimedShieldClip = "Appear";

    /// <summary>The repair-all line starts over the island's middle and rises this far while it fades, in seconds and canvas units.</summary>
    private const float RepairedTextSeconds = 2.5f;
    private const float RepairedTextRise = 90;
    private static readonly Vector3 RepairedTextStart = new(0, 150, 0);

    public required IslandsModel Model { get; init; }

    /// <summary>The island view, its shown position and the box the island's ground fills.</summary>
    public required IslandHolder Holder { get; init; }

    public Node IslandView => Holder.View;

    public required Button BuildButton { get; init; }

    /// <summary>The count on the build button's corner: the bases the coins at hand would pay for.</summary>
    public required BadgeWidget BuildBadge { get; init; }

    public required BuildPopUpHandler BuildPopUp { get; init; }

    public required Label IslandTitle { get; init; }

    public required Node Ribbon { get; init; }

    public required Label RibbonText { get; init; }

    public required Label WelcomeText { get; init; }

    /// <summary>The button that ends the finished island's show; the island's completion listens.</summary>
    public required Node AdvanceButton { get; init; }

    /// <summary>The back half of the island-complete ribbon, behind the island.</summary>
    public required Node BackRibbon { get; init; }

    /// <summary>Raised by a tap on the advance button.</summary>
    public event Action? AdvancePressed;

    /// <summary>The wheel's deck, whose spin button turns into the build button while this screen shows.</summary>
    public DeckView? deckView { get; set; }

    /// <summary>The bubble that shows the island is under protection for a while; hidden between its shows.</summary>
    public required Rig TimedShield { get; init; }

    /// <summary>Names the bubble and how long it holds, for as long as the bubble shows.</summary>
    public required Label TimedShieldCaption { get; init; }

    /// <summary>The screen's named effects: builders' dust, a finished building, an attack on the island.</summary>
    public required EffectStage Effects { get; init; }

    /// <summary>The island view's start position, recorded when the screen wakes.</summary>
    public Vector3 InitialPosition => Holder.Rest;

    public bool CanMoveOutScreen { get; private set; }

    public bool IsEnabled => Holder.IsShown;

    private IslandLayout? _fitted;

    private int _badgeCount = -1;

    /// <summary>A new island look is fitted to the screen and named on the ribbon; the badge follows the funds check.</summary>
    protected override void LateUpdate()
    {
        if (Model.AffordableBuildings != _badgeCount)
        {
            _badgeCount = Model.AffordableBuildings;
            BuildBadge.Show(_badgeCount);
        }
        var layout = Model.PlayerIsland.Layout;
        if (layout is null || layout == _fitted)
            return;
        _fitted = layout;
        Holder.Fit(Model.PlayerIsland);
        RefreshTitle();
    }

    protected override void Awake()
    {
        Holder.KeepRest();
        BuildButton.Clicked += OpenBuildPopUp;
        if (AdvanceButton.GetComponent<Button>() is { } advance)
            advance.Clicked += () => AdvancePressed?.Invoke();
    }

    /// <summary>The deck's build button bounces, and the screens hold still under the popup until it closes.</summary>
    public void OpenBuildPopUp()
    {
        deckView?.SetDeckBaloonAnimation(0, "buildButton_push", false);
        deckView?.AddDeckBaloonAnimation(0, "buildButton_idle", true, 0);
        SoundManager.Running.PlaySoundEffect("Play_BuildButton");
        scene?.hudManager?.interactionManager?.DisableGestures();
        BuildPopUp.SetUnlockedAndCurrentBuy();
    }

    /// <summary>Slides the island view in to the centre and shows the button, or slides it back and hides it.</summary>
    public void ShowHUDAndButton(bool canShow, Ease ease = Ease.OutSine)
    {
        Holder.IsShown = canShow;
        var target = canShow ? Holder.Center : InitialPosition;
        if (!canShow)
        {
            BuildButton.Node.SetActive(false);
            deckView?.SetDeckToSpinFromBuildMode();
        }
        Holder
            .SlideTo(target, SlideSeconds, SlideDelay, ease)
            .OnComplete(() =>
            {
                if (canShow)
                    ActivateBuildButton();
            });
    }

    /// <summary>Puts the island view at the centre at once, the button shown.</summary>
    public void IslandToCenter()
    {
        Holder.IsShown = true;
        IslandView.Position = Holder.Center;
        ActivateBuildButton();
    }

    public void ActivateBuildButton()
    {
        BuildButton.Node.SetActive(true);
        UpdateRepairButtons();
        deckView?.SetDeckToBuildMode();
        RefreshTitle();
    }

    public void MoveOut(bool canMoveOut, Ease ease)
    {
        CanMoveOutScreen = canMoveOut;
        var target = canMoveOut ? InitialPosition + new Vector3(MovedOutOffset, 0, 0) : InitialPosition;
        Holder.SlideTo(target, SlideSeconds, 0, ease);
    }

    public void MoveIslandOut()
    {
        if (CanMoveOutScreen)
            MoveOut(false, Ease.InSine);
        else
            MoveOut(true, Ease.OutSine);
    }

    /// <summary>Every damaged base of the player's island shows its repair button; no other does.</summary>
    public void UpdateRepairButtons()
    {
        foreach (var b in Model.PlayerIsland.BuildingBases)
            b.EnableRepairButton();
    }

    public void RefreshTitle() => IslandTitle.ShowKey(IslandTexts.IslandName(Model.CurrentIslandNumber));

    /// <summary>Builders hammer over a building for a moment; the copy carries no caption.</summary>
    public void PlayBuilderAnimation(BuildingBase b)
    {
        var builders = BuilderAnimation.Create();
        b.Node.Add(builders);
        builders.Position = new Vector3(0, 70, 0);
        builders.Destroy(BuilderSeconds);
        Effects.PlayAt(BuildOverlayEffect, b.Node.WorldPosition);
    }

    /// <summary>The shake and the blast over the island when another player's attack lands on it.</summary>
    public void PlayAttacked()
    {
        IslandView.Shake(AttackShakeSeconds, AttackShake);
        Effects.Play(AttackedEffect);
    }

    private const string BuildOverlayEffect = "BuildOverlay";
    private const string AttackedEffect = "Attacked";
    private const string BuildingCompleteEffect = "BuildingComplete";
    private const string FireworksEffect = "Fireworks";
    private const string IslandCompleteEffect = "IslandComplete";
    private const float AttackShakeSeconds = 0.5f;
    private static readonly Vector2 AttackShake = new(12, 6);

    /// <summary>The building-complete ribbon, gone by itself after two seconds.</summary>
    public void PlayBuildingCompleteAnimation()
    {
        Effects.Play(BuildingCompleteEffect);
        ShowRibbon(IslandTexts.BuildingComplete, RibbonSeconds);
    }

    /// <summary>The finished island's show: seconds of the ribbon's clips and the island's dips and flights.</summary>
    private const float AppearSeconds = 0.35f;
    private const float LoopSeconds = 1.2f;
    private const float DesappearSeconds = 0.3f;
    private const float BackRibbonGone = 1.5f;
    private const float RibbonGone = 1.1f;
    private const float DipSeconds = 0.5f;
    private const float FlyInBehindShow = 0.5f;
    private static readonly Vector3 DipBy = new(0, -60, 60);

    /// <summary>Seconds the stopped sparkles have to fade before they go.</summary>
    private const float SparklesFade = 2f;

    /// <summary>The sparkles of the finished island, kept until its show ends.</summary>
    private Node? _sparkles;

    /// <summary>The island-complete ribbon lies across the island's foot, its back half behind the island.</summary>
    private static readonly Vector3 IslandRibbonSpot = new(0, -390, 0);

    /// <summary>A building's ribbon floats over the island, under its name.</summary>
    private static readonly Vector3 BuildingRibbonSpot = new(0, 330, 0);

    /// <summary>Where the island waits, far behind the scene, before it flies in.</summary>
    private static readonly Vector3 FarBehind = new(0, 0, 6000);

    /// <summary>
    /// The finished island's show until the player taps on: the advance button, the ribbon over the island and its
    /// back half behind it, the sparkles, and the island flying in again from the back.
    /// </summary>
    public void PlayIslandCompleteAnimation()
    {
        _ribbonShows++;
        AdvanceButton.SetActive(true);
        BuildButton.Node.SetActive(false);
        RibbonText.Node.GetComponent<Localize>()?.SetKey(IslandTexts.IslandComplete);
        Ribbon.Position = BackRibbon.Position = IslandRibbonSpot;
        Ribbon.SetActive(true);
        Appear(Ribbon);
        _sparkles = Effects.Play(IslandCompleteEffect);
        BackRibbon.SetActive(true);
        Appear(BackRibbon);
        MoveIslandBackOnComplete(FlyInBehindShow);
    }

    /// <summary>The "appear" clip, then the "loop" that swells the piece gently until the show ends.</summary>
    private static void Appear(Node piece)
    {
        piece.KillTweens();
        piece.Scale = new Vector3(0.2f);
        piece
            .ScaleTo(Vector3.One, AppearSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() =>
                piece.ScaleTo(new Vector3(1.05f), LoopSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong)
            );
    }

    /// <summary>The show ends: the button goes, both ribbon halves shrink away, the sparkles stop.</summary>
    public void EndIslandCompleteAnimation()
    {
        AdvanceButton.SetActive(false);
        foreach (var piece in (Node[])[Ribbon, BackRibbon])
        {
            piece.KillTweens();
            piece.ScaleTo(Vector3.Zero, DesappearSeconds).SetEase(Ease.InBack);
        }
        Invoke(() => BackRibbon.SetActive(false), BackRibbonGone);
        Invoke(() => Ribbon.SetActive(false), RibbonGone);
        if (_sparkles is { IsDestroyed: false } sparkles)
        {
            FXManager.StopAllParticles(sparkles);
            sparkles.Destroy(SparklesFade);
        }
        _sparkles = null;
    }

    /// <summary>The island dips toward the back, and the fireworks go up over it.</summary>
    public void MoveIslandOnComplete()
    {
        IslandView.MoveTo(IslandView.Position + DipBy, DipSeconds).SetEase(Ease.InOutSine);
        Invoke(() => Effects.Play(FireworksEffect), DipSeconds);
    }

    /// <summary>The island flies off to far behind the scene, over <paramref name="seconds"/>.</summary>
    public void MoveIslandAway(float seconds)
    {
        IslandView.KillTweens();
        SoundManager.Running.PlaySoundEffect("Play_MoveIsland");
        IslandView.MoveTo(FarBehind, seconds).SetEase(Ease.InSine);
    }

    /// <summary>The island flies in from far behind the scene to its place, over <paramref name="seconds"/>.</summary>
    public void MoveIslandBackOnComplete(float seconds)
    {
        IslandView.KillTweens();
        IslandView.Position = FarBehind;
        SoundManager.Running.PlaySoundEffect("Play_MoveIsland");
        IslandView.MoveTo(Holder.Center, seconds).SetEase(Ease.InSine);
    }

    private int _ribbonShows;

    /// <summary>Pops the ribbon up with the words of <paramref name="key"/>; only the newest show puts it away.</summary>
    private void ShowRibbon(string key, float seconds)
    {
        var show = ++_ribbonShows;
        Ribbon.Position = BuildingRibbonSpot;
        RibbonText.Node.GetComponent<Localize>()?.SetKey(key);
        Ribbon.SetActive(true);
        Ribbon.KillTweens();
        Ribbon.Scale = new Vector3(0.7f);
        Ribbon
            .ScaleTo(1.08f, 0.2f)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => Ribbon.ScaleTo(1f, 0.12f).SetEase(Ease.InOutSine));
        Invoke(
            () =>
            {
                if (show == _ribbonShows)
                    Ribbon.ScaleTo(0, 0.25f).SetEase(Ease.InBack).OnComplete(() => Ribbon.SetActive(false));
            },
            seconds
        );
    }

    /// <summary>
    /// The protection bubble closes over the island from the start of its clip and is hidden after four seconds;
    /// its caption says for how many more minutes attacks on the building are stopped.
    /// </summary>
    public void PlayTimedShield(Func<double> minutesLeft)
    {
        TimedShield.Node.SetActive(true);
        TimedShield.Play(0, TimedShieldClip, loop: false);
        var caption = TimedShieldCaption.Node;
        caption.SetActive(true);
        caption.GetComponent<ProtectionCaption>()!.Show(minutesLeft);
        caption.KillTweens();
        caption.Scale = new Vector3(0.7f);
        caption
            .ScaleTo(1.08f, 0.2f)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => caption.ScaleTo(1f, 0.12f).SetEase(Ease.InOutSine));
        Invoke(
            () =>
            {
                TimedShield.Node.SetActive(false);
                caption.SetActive(false);
            },
            TimedShieldSeconds
        );
    }

    /// <summary>A line that rises over the island and fades: every broken building was mended at once.</summary>
    public void ShowRepairAllText()
    {
        var text = Widgets
            .Lettering("RepairedAll", Widgets.Say(IslandTexts.RepairedAll), 46, Palette.Leaf.Outline, 620, 70)
            .Keyed(IslandTexts.RepairedAll);
        var fade = text.AddComponent(new CanvasGroup { BlocksPointers = false });
        text.Position = RepairedTextStart;
        Node.Add(text);
        text.MoveTo(RepairedTextStart + new Vector3(0, RepairedTextRise, 0), RepairedTextSeconds).SetEase(Ease.OutSine);
        Tweens.Value(1f, 0f, RepairedTextSeconds, a => fade.Alpha = a, text).SetEase(Ease.InQuart);
        text.Destroy(RepairedTextSeconds);
    }

    /// <summary>The welcome caption of a new island, for three seconds.</summary>
    public void SetWelcomeIslandText()
    {
        WelcomeText.ShowKey(IslandTexts.Welcome(Model.CurrentIslandNumber));
        WelcomeText.Node.SetActive(true);
        Invoke(() => WelcomeText.Node.SetActive(false), WelcomeSeconds);
    }
}
