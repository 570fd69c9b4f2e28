using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.Results;
using Spindrift.Game.Wheel.Server;

namespace Spindrift.Game.Wheel.Spin;

/// <summary>
/// The wheel screen's view: turns the spin and bet buttons into bus actions, relays the wheel's events, and plays
/// every result's presentation. Holding the spin button locks auto-spin on. The counter and the upgrade are in its
/// other parts.
/// </summary>
public sealed partial class RouletteView : MVCElement
{
    public required RouletteModel rouletteModel { get; init; }

    public required DeckView deckView { get; init; }

    public required WheelCues cues { get; init; }

    public required IWheelServer server { get; init; }

    public required Button spinButton { get; init; }

    public required Button betButton { get; init; }

    public required Func<int> islandNumber { get; init; }

    /// <summary>The game's words by key.</summary>
    public required Func<string, string> text { get; init; }

    /// <summary>Whether touches are blocked; by default, whether the input component's full blocker is up.</summary>
    public Func<bool>? touchBlocked { get; init; }

    /// <summary>A press while blocked does nothing at all.</summary>
    private bool TouchBlocked => touchBlocked?.Invoke() ?? this.FullyBlocked();

    /// <summary>
    /// The wheel's panel is away: hidden, it waits far behind the other screens, where a slide of the whole scene
    /// (the side menu's) can bring its spin button under a finger that sees only the island. A press there does
    /// nothing at all.
    /// </summary>
    private bool PanelAway => !controller.navigation.rouletteHUDHandler.isEnabled;

    /// <summary>
    /// The wheel's controller, made after this view and beside it on the wheel screen's node, for it takes the view
    /// as it is made; found there at its first use.
    /// </summary>
    public RouletteController controller =>
        _controller ??=
            Node.GetComponent<RouletteController>()
            ?? throw new InvalidOperationException("The wheel view has no controller beside it.");

    private RouletteController? _controller;

    public Roulette roulette => rouletteModel.rouletteReference;

    public IReadOnlyList<TierFeedback> cashTiers { get; set; } = [];

    public IReadOnlyList<TierFeedback> spinsTiers { get; set; } = [];

    /// <summary>Seconds of holding, after the first 0.3 s, that lock auto-spin on.</summary>
    public float holdingMaxTimer { get; init; } = 0.6f;

    protected override void OnEnable()
    {
        var wheel = roulette;
        wheel.OnRouletteStop += RouletteHasStopped;
        wheel.OnRouletteStartDeceleration += RouletteIsDecelerating;
        wheel.OnRouletteWaitForServer += RouletteWaitingServerResponse;
        wheel.OnRouletteMiddleDeceleration += RouletteMiddleDecelerating;
        wheel.OnRouletteEndDeceleration += RouletteEndDecelerating;
        wheel.OnSliceTick += FlickPointer;
        spinButton.PressedDown += OnSpinPointerDown;
        spinButton.Released += UnpressSpinButton;
        betButton.Clicked += ToggleMultiplier;
    }

    protected override void OnDisable()
    {
        var wheel = roulette;
        wheel.OnRouletteStop -= RouletteHasStopped;
        wheel.OnRouletteStartDeceleration -= RouletteIsDecelerating;
        wheel.OnRouletteWaitForServer -= RouletteWaitingServerResponse;
        wheel.OnRouletteMiddleDeceleration -= RouletteMiddleDecelerating;
        wheel.OnRouletteEndDeceleration -= RouletteEndDecelerating;
        wheel.OnSliceTick -= FlickPointer;
        spinButton.PressedDown -= OnSpinPointerDown;
        spinButton.Released -= UnpressSpinButton;
        betButton.Clicked -= ToggleMultiplier;
    }

    private void OnSpinPointerDown()
    {
        controller.AllowOutOfSpinsOffer();
        PressSpinButton();
    }

    private void RouletteHasStopped(SliceComponent slice)
    {
        app.InGamePlayNotify(MVCNotifications.Roulette.RouletteStopped, slice.Node, []);
        rouletteModel.isRouletteAcelerating = false;
    }

    private void RouletteIsDecelerating(SliceComponent slice)
    {
        if (rouletteModel.isRouletteAcelerating)
            return;
        app.InGamePlayNotify(MVCNotifications.Roulette.RouletteDecelerating, slice.Node, []);
        rouletteModel.isRouletteAcelerating = true;
    }

    private void RouletteWaitingServerResponse(SliceComponent slice) =>
        app.InGamePlayNotify(MVCNotifications.Roulette.RouletteWaitingResponse, null, [slice]);

    /// <summary>The wheel raises this on every frame of the landing's second half: the slow-down plays once.</summary>
    private void RouletteMiddleDecelerating(SliceComponent slice)
    {
        cues.StopSound("Play_WheelLoop");
        cues.Sound("Play_WheelSlowDown");
        roulette.OnRouletteMiddleDeceleration -= RouletteMiddleDecelerating;
    }

    private void RouletteEndDecelerating(SliceComponent slice) =>
        roulette.OnRouletteMiddleDeceleration += RouletteMiddleDecelerating;
}
