using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Wheel.Deck;

/// <summary>
/// The deck's named clips as motion on its parts: the spin button's press states, the cannon and scope coming and
/// going, and the bet display's figures. An unknown name is logged as an error and plays nothing.
/// </summary>
public sealed partial class DeckClips
{
    private const float Press = 0.06f;
    private const float Release = 0.18f;

    /// <summary>Seconds a whole push holds the button down before it rises.</summary>
    private const float PushHold = 0.15f;

    /// <summary>Seconds the cannon takes to roll between its rest on the deck and its firing place.</summary>
    private const float Roll = 0.55f;

    public required Node spinButton { get; init; }

    public required Image spinButtonImage { get; init; }

    public required Node cannon { get; init; }

    /// <summary>Carries the cannon between the deck, where it rests, and its firing place.</summary>
    public required Node cannonMount { get; init; }

    /// <summary>
    /// The same cannon standing on the deck at rest. The deck and its buttons pan together, so its place is the
    /// mount's place on the deck too.
    /// </summary>
    public required Node deckCannon { get; init; }

    public required Node scope { get; init; }

    public required Node betButton { get; init; }

    public required Label betLabel { get; init; }

    public required Image betImage { get; init; }

    public required Func<int, string> betText { get; init; }

    public required Log log { get; init; }

    /// <summary>The construction screen's build button, which the build clips move; none until that screen joins.</summary>
    public Node? buildButton { get; set; }

    private readonly Dictionary<Node, Vector3> _rest = [];

    /// <summary>The clips that move the spin button alone; <c>spinButton_appear</c> brings it back, so is not one.</summary>
    private static readonly HashSet<string> SpinOnly =
    [
        "spinButton_idle",
        "spinButton_idle_to_pressed",
        "spinButton_pressed_to_unpressed",
        "spinButton_push",
        "spinButton_pushFail",
        "spinButton_pressed_to_auto",
        "spinButton_auto",
        "spinButton_auto_activated",
        "travel",
    ];

    /// <summary>A raid's cannon or spyglass has taken the spin button's place.</summary>
    private bool _spinAway;

    /// <summary>Counts the spin button's goings and comings, so that a return late by a moment undoes no newer going.</summary>
    private int _spinMoves;

    private bool _raidDisabled;
    private bool _betLocked;

    /// <summary>A part's own scale, taken the first time a clip moves it: every clip moves about it.</summary>
    private Vector3 RestOf(Node node)
    {
        if (!_rest.TryGetValue(node, out var rest))
            _rest[node] = rest = node.Scale;
        return rest;
    }

    /// <summary>The bet the display shows now.</summary>
    public int ShownBet { get; private set; } = 1;

    public bool PlayDeck(string name, bool loop)
    {
        // While the cannon or the spyglass stands in its place, the spin button's own clips have no button to move:
        // one that ran would stop its shrinking and leave it standing over the raid.
        if (_spinAway && SpinOnly.Contains(name))
            return true;
        Action? clip = name switch
        {
            "spinButton_idle" => () => Breathe(spinButton),
            "spinButton_idle_to_pressed" => () => PressDown(spinButton, spinButtonImage, "ui/big-button-red-pressed"),
            "spinButton_pressed_to_unpressed" => () => PressUp(spinButton, spinButtonImage, "ui/big-button-red"),
            "spinButton_push" => PushSpinButton,
            "spinButton_pushFail" => () => Nudge(spinButton),
            "spinButton_pressed_to_auto" => () => Glow(spinButtonImage, Palette("FFE9A6")),
            "spinButton_auto" => () => Pulse(spinButtonImage),
            "spinButton_auto_activated" => () => Pop(spinButton),
            "spinButton_appear" => SpinBack,
            "travel" => () => Nudge(spinButton),
            "cannon_appear" => RollCannonOut,
            "cannon_idle" or "cannon_idle_powerShot" => () => Breathe(cannon),
            "cannon_load_powerShot" => () => Pop(cannon),
            "cannon_shoot" or "cannon_shoot_powerShot" => () => Recoil(cannon),
            "cannon_desappear" => RollCannonBack,
            "scope_appear" => ScopeOut,
            "scope_desappear" => ScopeBack,
            "buildButton_appear" => () => OnBuildButton(Appear),
            "buildButton_push" => () => OnBuildButton(Pop),
            "buildButton_idle" => () => OnBuildButton(Breathe),
            "buildButton_desappear" => () => OnBuildButton(ShrinkShown),
            _ => null,
        };
        return Run(name, clip);
    }

    public bool PlayMultiplier(string name)
    {
        var match = MultiplierClip().Match(name);
        if (!match.Success)
            return Run(name, null);
        var first = int.Parse(match.Groups["a"].Value, CultureInfo.InvariantCulture);
        var second = match.Groups["b"].Success
            ? int.Parse(match.Groups["b"].Value, CultureInfo.InvariantCulture)
            : first;
        Action clip = match.Groups["kind"].Value switch
        {
            "idle" => () => ShowBet(first),
            "press" when match.Groups["fail"].Success => () => Nudge(betButton),
            "press" => () =>
            {
                PressDown(betButton, null, null);
                Tweens.Wait(Press).OnComplete(() => PressUp(betButton, null, null));
                ShowBet(second);
            },
            "disable" => () =>
            {
                _raidDisabled = true;
                GreyBet();
            },
            _ => () =>
            {
                _raidDisabled = false;
                GreyBet();
                ShowBet(first);
            },
        };
        return Run(name, clip);
    }

    private bool Run(string name, Action? clip)
    {
        if (clip is null)
        {
            log.Error("deck", $"No deck clip \"{name}\".");
            return false;
        }
        clip();
        return true;
    }

    /// <summary>A locked bet stays greyed through a raid's coming and going; it still takes the tap that says why.</summary>
    public void LockBet(bool locked)
    {
        _betLocked = locked;
        GreyBet();
    }

    private void GreyBet() => betImage.Grey = _raidDisabled || _betLocked;

    private void ShowBet(int bet)
    {
        ShownBet = bet;
        betLabel.Text = betText(bet);
    }

    private static Color Palette(string hex) => Color.Hex(hex);

    private void Breathe(Node node)
    {
        node.KillTweens();
        node.Scale = RestOf(node);
        if (node.GetComponent<Image>() is { } image)
            image.Color = Color.White;
        node.ScaleTo(RestOf(node) * new Vector3(1.015f, 0.985f, 1), 0.9f)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.PingPong);
    }

    /// <summary>60 ms to 104% × 92%: the lip closes.</summary>
    private void PressDown(Node node, Image? image, string? picture)
    {
        node.KillTweens();
        node.ScaleTo(RestOf(node) * new Vector3(1.04f, 0.92f, 1), Press).SetEase(Ease.OutQuad);
        if (image is not null && picture is not null)
            image.PictureKey = picture;
    }

    /// <summary>Back through 106% over 180 ms.</summary>
    private void PressUp(Node node, Image? image, string? picture)
    {
        node.KillTweens();
        if (image is not null)
            image.Color = Color.White;
        if (image is not null && picture is not null)
            image.PictureKey = picture;
        var rest = RestOf(node);
        node.ScaleTo(rest * new Vector3(1.06f, 1.06f, 1), Release * 0.4f)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => node.ScaleTo(rest, Release * 0.6f).SetEase(Ease.InOutSine));
    }

    /// <summary>A whole press of the spin button, as a finger gives it: down, held a moment, and back up.</summary>
    private void PushSpinButton()
    {
        PressDown(spinButton, spinButtonImage, "ui/big-button-red-pressed");
        Tweens.Wait(PushHold).OnComplete(() => PressUp(spinButton, spinButtonImage, "ui/big-button-red"));
    }

    private void Nudge(Node node)
    {
        node.KillTweens();
        node.Scale = RestOf(node);
        node.Shake(0.3f, new Vector2(10, 0), vibrato: 14);
    }

    private void Pop(Node node)
    {
        node.KillTweens();
        node.Scale = RestOf(node) * 0.9f;
        node.ScaleTo(RestOf(node), 0.32f).SetEase(Ease.OutBack);
    }

    private void Appear(Node node)
    {
        var rest = RestOf(node);
        node.SetActive(true);
        node.KillTweens();
        node.Scale = rest * 0.7f;
        node.ScaleTo(rest * 1.08f, 0.2f)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => node.ScaleTo(rest, 0.12f).SetEase(Ease.InOutSine));
    }

    private static void Recoil(Node node)
    {
        var home = node.Position;
        node.MoveTo(home + new Vector3(-18, -6, 0), 0.08f)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => node.MoveTo(home, 0.35f).SetEase(Ease.OutBack));
    }

    /// <summary>Seconds the part giving way shrinks before the other grows in its place.</summary>
    private const float SwapGap = 0.18f;

    private void ScopeOut()
    {
        SpinAway();
        RestOf(scope);
        Tweens.Wait(SwapGap).OnComplete(() => Appear(scope));
    }

    private void ScopeBack()
    {
        RestOf(spinButton);
        Shrink(scope);
        SpinBackAfter(SwapGap);
    }

    /// <summary>The spin button gives way to a raid's tool, and stays away until that tool leaves.</summary>
    private void SpinAway()
    {
        _spinAway = true;
        _spinMoves++;
        Shrink(spinButton);
    }

    private void SpinBack()
    {
        _spinAway = false;
        _spinMoves++;
        Appear(spinButton);
    }

    private void SpinBackAfter(float seconds)
    {
        var move = ++_spinMoves;
        Tweens
            .Wait(seconds)
            .OnComplete(() =>
            {
                if (move == _spinMoves)
                    SpinBack();
            });
    }

    private Vector3? _firingPlace;

    /// <summary>The cannon leaves its rest on the deck and rolls into the spin button's place, which gives way.</summary>
    private void RollCannonOut()
    {
        var firing = _firingPlace ??= cannonMount.Position;
        SpinAway();
        deckCannon.SetActive(false);
        cannon.KillTweens();
        cannon.Scale = RestOf(cannon);
        cannon.SetActive(true);
        cannonMount.KillTweens();
        cannonMount.Position = deckCannon.Position;
        cannonMount.Scale = RestingScale();
        cannonMount.MoveTo(firing, Roll).SetEase(Ease.InOutSine);
        cannonMount.ScaleTo(Vector3.One, Roll).SetEase(Ease.OutBack);
    }

    /// <summary>The cannon rolls back to its rest on the deck, and the spin button stands again.</summary>
    private void RollCannonBack()
    {
        var firing = _firingPlace ??= cannonMount.Position;
        cannonMount.KillTweens();
        // A cannon turned about to the left faces forward again as it sets off: easing its flip back in would
        // narrow it to an edge halfway.
        cannonMount.Scale = cannonMount.Scale with
        {
            X = MathF.Abs(cannonMount.Scale.X),
        };
        cannonMount.ScaleTo(RestingScale(), Roll).SetEase(Ease.InOutSine);
        cannonMount
            .MoveTo(deckCannon.Position, Roll)
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                cannon.KillTweens();
                cannon.SetActive(false);
                cannonMount.Position = firing;
                cannonMount.Scale = Vector3.One;
                deckCannon.SetActive(true);
            });
        SpinBackAfter(Release);
    }

    /// <summary>The mount's scale that draws the firing cannon as large as the one resting on the deck.</summary>
    private Vector3 RestingScale() => (deckCannon.Scale / RestOf(cannon).X) with { Z = 1 };

    private void Shrink(Node node)
    {
        var rest = RestOf(node);
        node.KillTweens();
        node.ScaleTo(rest * 0.2f, 0.18f).SetEase(Ease.InBack).OnComplete(() => node.SetActive(false));
    }

    /// <summary>A part already put away by its own screen keeps its size for the next time it shows.</summary>
    private void ShrinkShown(Node node)
    {
        if (node.ActiveInHierarchy)
            Shrink(node);
    }

    private void OnBuildButton(Action<Node> clip)
    {
        if (buildButton is { } button)
            clip(button);
    }

    private static void Glow(Image image, Color color) =>
        Tweens.Value(Color.White, color, 0.25f, c => image.Color = c, image.Node).SetEase(Ease.OutQuad);

    private static void Pulse(Image image) =>
        Tweens
            .Value(Color.White, Color.Hex("FFE9A6"), 0.45f, c => image.Color = c, image.Node)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.PingPong);

    [GeneratedRegex(
        @"^(?:(?<kind>idle)_x(?<a>\d)|(?<kind>press)_x(?<a>\d)(?: to x(?<b>\d)|(?<fail> fail))|x(?<a>\d)_to_(?<kind>disable)d|disabled_to_x(?<a>\d))$"
    )]
    private static partial Regex MultiplierClip();
}
