using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Wheel.Deck;

namespace Spindrift.Game.Wheel.Spin;

/// <summary>
/// The wheel screen's sliding panel: the wheel, the deck and its buttons. Hidden, it waits off to the left and far
/// behind, narrowed to 85%; shown, it sits in place. Each slide takes a second.
/// </summary>
public sealed class RouletteHUDHandler : MVCElement, ISlidingPanel
{
    private const float SlideSeconds = 1;
    private const float HiddenScaleX = 0.85f;
    private const float HiddenDepth = 1.5f * 1280;
    private const float HintBack = 1.2f;

    /// <summary>The wheel's show: seconds it takes to grow, and its size in its hidden pose against its own.</summary>
    private const float WheelShowSeconds = 1.1f;
    private const float WheelHiddenScale = 0.55f;

    public required DeckView deckView { get; init; }

    /// <summary>The wheel itself, hidden while another lower screen or the chest popup is in front.</summary>
    public required Node wheel { get; init; }

    /// <summary>The spins plaque under the wheel, which a newcomer's cleared screen hides with it.</summary>
    public required Node spinCounter { get; init; }

    public required Node multiplierButton { get; init; }

    public required WheelCues cues { get; init; }

    /// <summary>The deck's wheel-upgrade offer, in the bet button's place: it leaves with the panel and comes back with it.</summary>
    public required Node upgradeButton { get; init; }

    /// <summary>What gives way to the upgrade button while it shows.</summary>
    public required IReadOnlyList<Node> upgradeHideObjects { get; init; }

    /// <summary>The lower half's screen, kept by the screen navigation.</summary>
    public required BottomScreen bottomScreen { get; init; }

    /// <summary>Whether the chest popup stands in front; the chests plug in after the wheel and set it.</summary>
    public Func<bool> chestPopupOpen { get; set; } = static () => false;

    /// <summary>Whether the wheel is the screen on top; under a popup an offer is not shown.</summary>
    public Func<bool> onWheelScreen { get; init; } = static () => true;

    public bool isEnabled { get; set; } = true;

    /// <summary>The wheel screen's view: its looks, its counter and the richest rival's card.</summary>
    public RouletteView? rouletteView { get; set; }

    /// <summary>The screen navigation's move to the wheel: the slides, the lower screen, the island's buttons.</summary>
    public Action? goToWheelScreen { get; set; }

    private Vector3? _wheelRest;

    // An offer that waits for the panel: put away by its leaving, or made while it was out.
    private bool _upgradeAway;

    public void MoveObject() => ShowHUDAndButton(!isEnabled, isEnabled ? "EaseInSine" : "EaseOutSine");

    public void ShowHUDAndButton(bool canShow, string easeType)
    {
        deckView.ToggleHoldText(false);
        multiplierButton.SetActive(false);
        PutUpgradeAway();
        var sound = SoundManager.Running;
        sound.TransitionAudioSnapshots(Snapshots.Default, sound.shortSnapshotTransitionTime, isSaving: false);
        var from = Node.Position;
        var to = canShow ? Vector3.Zero : new Vector3(-2 * Node.Size.X, 0, HiddenDepth);
        var scale = canShow ? Vector3.One : new Vector3(HiddenScaleX, 1, 1);
        isEnabled = canShow;
        if (canShow)
        {
            BringUpgradeBack();
            deckView.SetDeckToSpinMode();
            Invoke(() => deckView.ToggleHoldText(true), HintBack);
        }
        var ease = easeType == "EaseInSine" ? Ease.InSine : Ease.OutSine;
        Node.KillTweens();
        Tweens.Value(from, to, SlideSeconds, RouletteGo, Node).SetEase(ease);
        ScaleRoulette(scale);
    }

    /// <summary>
    /// Offers the upgrade in place of the controls it hides, or withdraws it. While the panel is out the offer only
    /// waits for it: shown there, it would stand out of reach, where the raid or the building screen is.
    /// </summary>
    public void ToggleUpgradeButton(bool activate)
    {
        if (!isEnabled)
        {
            _upgradeAway = activate;
            return;
        }
        // An offer falling due, or coming back with the panel, while another screen or a popup is on top waits for
        // the wheel to be on top again rather than stand behind it; what it replaces stays away meanwhile.
        _waitsForTop = activate && !onWheelScreen();
        foreach (var node in upgradeHideObjects)
            node.SetActive(!activate);
        upgradeButton.SetActive(activate && !_waitsForTop);
    }

    // An offer held back until the wheel is the screen on top.
    private bool _waitsForTop;

    protected override void Update()
    {
        if (_waitsForTop && isEnabled && onWheelScreen())
            ToggleUpgradeButton(true);
    }

    /// <summary>
    /// What the upgrade button hides gives way at once to an offer that shows a moment later: the offer holds all
    /// touches meanwhile, and a bet button left standing would take no tap.
    /// </summary>
    public void MakeWayForUpgrade()
    {
        if (!isEnabled)
            return;
        foreach (var node in upgradeHideObjects)
            node.SetActive(false);
    }

    private void PutUpgradeAway()
    {
        if (!upgradeButton.ActiveSelf && !_waitsForTop)
            return;
        _upgradeAway = true;
        _waitsForTop = false;
        upgradeButton.SetActive(false);
    }

    /// <summary>The offer comes back where it was; the bet button shows only where no offer stands.</summary>
    private void BringUpgradeBack()
    {
        var offered = _upgradeAway;
        _upgradeAway = false;
        multiplierButton.SetActive(true);
        ToggleUpgradeButton(offered);
    }

    /// <summary>
    /// Back from a raid the panel slides in at full size on the screen's own plane, from just beyond the left edge,
    /// rather than from far behind: it shows from the slide's first frames, and the raid's islands leave by the right
    /// edge beside it (<see cref="PlayLoop.LeavesBeside"/>), one picture panning over the sky and sea.
    /// </summary>
    public void ComeBackBeside()
    {
        if (isEnabled)
            return;
        Node.KillTweens();
        Node.Position = new Vector3(-Node.Size.X, 0, 0);
        Node.Scale = Vector3.One;
        ShowHUDAndButton(true, "EaseOutSine");
    }

    /// <summary>
    /// The newcomer's first way from the building screen to the wheel: the panel waits off to the left and far
    /// behind, the wheel in its hidden pose and the rival's card away, until the wheel is dressed for the island;
    /// then it slides in as the building screen leaves. From any other screen it does nothing.
    /// </summary>
    public void FirstShowRoulette()
    {
        if (bottomScreen.current != BottomGameScreens.Construction)
            return;
        var sound = SoundManager.Running;
        sound.TransitionAudioSnapshots(Snapshots.Default, sound.shortSnapshotTransitionTime, isSaving: false);
        deckView.ToggleHoldText(true);
        Node.KillTweens();
        Node.Position = new Vector3(-2 * Node.Size.X, 0, HiddenDepth);
        Node.Scale = new Vector3(HiddenScaleX, 1, 1);
        isEnabled = false;
        HideRoulette();
        if (rouletteView is not { } view)
        {
            goToWheelScreen?.Invoke();
            return;
        }
        view.cashKingSocialHUD.HideCashKing();
        view.SetRouletteSpritePerWorld(() =>
        {
            view.SetUpSpinCounterSlider();
            goToWheelScreen?.Invoke();
        });
    }

    /// <summary>The wheel grows from its hidden pose to its full size, as the panel comes in.</summary>
    public void ShowRoulette()
    {
        var rest = WheelRest();
        wheel.KillTweens();
        wheel.ScaleTo(rest, WheelShowSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The wheel in its hidden pose, small, ready to grow.</summary>
    public void HideRoulette()
    {
        var rest = WheelRest();
        wheel.KillTweens();
        wheel.Scale = rest * new Vector3(WheelHiddenScale, WheelHiddenScale, 1);
    }

    private Vector3 WheelRest() => _wheelRest ??= wheel.Scale;

    public void ScaleRoulette(Vector3 target) => Node.ScaleTo(target, SlideSeconds).SetEase(Ease.InSine);

    public void RouletteGo(Vector3 position) => Node.Position = position;

    /// <summary>The wheel shows only on the wheel screen, and not behind the chest popup.</summary>
    public void SetRouletteVisibility()
    {
        var hidden = bottomScreen.current != BottomGameScreens.Roulette || chestPopupOpen();
        wheel.SetActive(!hidden);
    }
}
