using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Wheel.Deck;

/// <summary>
/// The ship's deck under the wheel: the spin button, the cannon and scope that take its place in raids, the bet
/// display, the "hold" hint and the bet-cap warnings. Other parts switch it through its named clips and modes.
/// </summary>
public sealed class DeckView : MVCElement
{
    /// <summary>Seconds a queued clip waits for the one before it.</summary>
    private const float QueueGap = 0.3f;
    private const int MaxWarnings = 3;

    /// <summary>Seconds until the spin button stands again after the cannon or spyglass leaves.</summary>
    private const float SpinButtonBack = 0.5f;
    private const float WarningSeconds = 1.6f;
    private const float GreetSeconds = 2;

    private readonly List<Node> _warningPool = [];
    private readonly Dictionary<Node, int> _warningStarts = [];

    public required DeckClips clips { get; init; }

    public required Node holdText { get; init; }

    public required Node multiplierWarningContainer { get; init; }

    public required Func<Node> multiplierWarning { get; init; }

    public required Node cannonBone { get; init; }

    /// <summary>
    /// What carries the cannon on the deck; drawn side on, the cannon turns about on it to face a building on the
    /// left, and the bone's turn then aims it as finely as the cannon's art allows.
    /// </summary>
    public required Node cannonMount { get; init; }

    public required Node cannonBall { get; init; }

    /// <summary>The ball's own clips: loaded, waiting in the mouth, and in flight.</summary>
    public required Rig cannonBallSpine { get; init; }

    /// <summary>Where the loaded ball waits, in the cannon's units: its mouth.</summary>
    public required Vector3 cannonBallRest { get; init; }

    public required WheelCues cues { get; init; }

    public required Func<int> currentBet { get; init; }

    public required Func<int> islandNumber { get; init; }

    public required PetView pet { get; init; }

    public bool isOnPowerShotMode { get; set; }

    public int ShownBet => clips.ShownBet;

    public IReadOnlyList<Node> Warnings => _warningPool;

    public void SetDeckAnimation(int index, string name, bool loop) => clips.PlayDeck(name, loop);

    public void AddDeckAnimation(int index, string name, bool loop, float delay) =>
        Invoke(() => clips.PlayDeck(name, loop), QueueGap + delay);

    public void SetDeckBaloonAnimation(int index, string name, bool loop) => SetDeckAnimation(index, name, loop);

    public void AddDeckBaloonAnimation(int index, string name, bool loop, float delay) =>
        AddDeckAnimation(index, name, loop, delay);

    public void SetMultiplierAnimation(int index, string name, bool loop) => clips.PlayMultiplier(name);

    public void AddMultiplierAnimation(int index, string name, bool loop, float delay) =>
        Invoke(() => clips.PlayMultiplier(name), QueueGap + delay);

    /// <summary>Bets open on the second island: until then the bet display shows greyed, as a locked button does.</summary>
    public void ShowBetLock() => clips.LockBet(islandNumber() <= 0);

    /// <summary>The bet display's clip name for a pattern such as "idle_x{0}".</summary>
    public static string Clip(string pattern, params object[] bets) =>
        string.Format(CultureInfo.InvariantCulture, pattern, bets);

    public void SetDeckToSpinIdle()
    {
        SetDeckBaloonAnimation(0, "spinButton_appear", false);
        AddDeckBaloonAnimation(0, "spinButton_idle", true, 0);
        var sound = SoundManager.Running;
        sound.TransitionAudioSnapshots(Snapshots.Default, sound.shortSnapshotTransitionTime, isSaving: false);
        cues.Sound("Play_TransitionSpinButtonAppear");
    }

    public void SetDeckToSpinMode() => AddDeckBaloonAnimation(0, "spinButton_idle", true, 0);

    /// <summary>The sky's triggers: its pan follows the deck to the island.</summary>
    public required Action<string> skyTrigger { get; init; }

    public void SetDeckToBuildMode()
    {
        SetDeckBaloonAnimation(0, "buildButton_appear", false);
        AddDeckBaloonAnimation(0, "buildButton_idle", true, 0);
        skyTrigger("moveSkyToBuild");
    }

    /// <summary>The build button breathing on the deck, with the pet away.</summary>
    public void SetDeckToBuildIdle()
    {
        SetDeckBaloonAnimation(0, "buildButton_idle", true);
        pet.DeactivatePet();
    }

    public void SetDeckToSpinFromBuildMode()
    {
        SetDeckBaloonAnimation(0, "buildButton_desappear", false);
        AddDeckBaloonAnimation(0, "spinButton_idle", true, 0);
    }

    public void SetDeckToAttackMode()
    {
        LoadCannon();
        pet.SetPetAnimation("Greet", GreetSeconds, "");
        SetMultiplierAnimation(0, Clip("x{0}_to_disabled", currentBet()), false);
    }

    public void LoadCannon()
    {
        SetDeckBaloonAnimation(0, "cannon_appear", false);
        AddDeckBaloonAnimation(0, "cannon_idle", true, 0);
        cues.Sound("Attack_ButtonChangeToCannon");
        LoadBall("cannonBall_load");
    }

    public void LoadPowerShot()
    {
        SetDeckBaloonAnimation(0, "cannon_load_powerShot", false);
        AddDeckBaloonAnimation(0, "cannon_idle_powerShot", true, 0);
        cues.Sound("Attack_PowerActivate");
        Invoke(() => cues.Effect("PowerShotActive"), 1.2f);
        Invoke(() => cues.Effect("PowerShotReady"), 1.8f);
        LoadBall("cannonBall_load_powerShot");
    }

    /// <summary>The ball shows in the mouth, plays its loading and then waits there until it is fired.</summary>
    private void LoadBall(string clip)
    {
        cannonBall.Position = cannonBallRest;
        cannonBall.SetActive(true);
        cannonBallSpine.Play(0, clip, loop: false);
        cannonBallSpine.Queue(0, "cannonBall_idle", loop: true);
    }

    /// <summary>The ball in flight plays <paramref name="clip"/>.</summary>
    public void FireBall(string clip)
    {
        cannonBall.SetActive(true);
        cannonBallSpine.Play(0, clip, loop: false);
    }

    public void SetCannonToShoot()
    {
        SetDeckBaloonAnimation(0, isOnPowerShotMode ? "cannon_shoot_powerShot" : "cannon_shoot", false);
        AddDeckBaloonAnimation(0, "cannon_idle", true, 0);
        cannonBallSpine.Play(0, "cannonBall_idle", loop: true);
        if (isOnPowerShotMode)
            Invoke(() => isOnPowerShotMode = false, 2.5f);
    }

    public void SetDeckBackFromAttack()
    {
        SetDeckBaloonAnimation(0, "cannon_desappear", false);
        AddDeckBaloonAnimation(0, "spinButton_idle", true, 0);
        cues.Sound("Attack_TransitionBackToRoulette");
        SetMultiplierAnimation(0, Clip("disabled_to_x{0}", currentBet()), false);
        // The clip's end gives the spin button back, as the attack's start took it.
        Invoke(() => app.InGamePlayNotify(MVCNotifications.Roulette.EnableRouletteButton), SpinButtonBack);
    }

    public void SetDeckToStealMode()
    {
        SetDeckBaloonAnimation(0, "scope_appear", false);
        pet.SetPetPreStealAnimation();
        cues.Sound("Steal_ButtonChangeToScope");
        SetMultiplierAnimation(0, Clip("x{0}_to_disabled", currentBet()), false);
    }

    public void SetDeckBackFromSteal()
    {
        SetDeckBaloonAnimation(0, "scope_desappear", false);
        AddDeckBaloonAnimation(0, "spinButton_idle", true, 0);
        SetMultiplierAnimation(0, Clip("disabled_to_x{0}", currentBet()), false);
    }

    public void SetDeckToTravelBack()
    {
        SetDeckBaloonAnimation(0, "travel", false);
        AddDeckBaloonAnimation(0, "spinButton_idle", true, 0);
    }

    /// <summary>The deck's working parts, shown and hidden together; the ship itself always stays.</summary>
    public required IReadOnlyList<Node> deckParts { get; init; }

    public void ShowDeck(bool show)
    {
        foreach (var part in deckParts)
            part.SetActive(show);
    }

    /// <summary>
    /// Draws the deck's working parts or leaves them undrawn, active all the while, so that their clips run on
    /// unseen: a steal takes them out of the picture a moment before it puts them away.
    /// </summary>
    public void EnableDeckRenderer(bool state)
    {
        foreach (var part in deckParts)
            (part.GetComponent<CanvasGroup>() ?? part.AddComponent(new CanvasGroup())).Alpha = state ? 1 : 0;
    }

    /// <summary>Hides the hint; it shows again only when asked and from the third island on.</summary>
    public void ToggleHoldText(bool setActive)
    {
        holdText.SetActive(false);
        if (islandNumber() > 1)
            holdText.SetActive(setActive);
    }

    /// <summary>At most three warnings at once: a fourth restarts the oldest.</summary>
    public void ShowMultiplierWarning()
    {
        if (_warningPool.Count >= MaxWarnings)
        {
            var oldest = _warningPool[0];
            oldest.KillTweens();
            oldest.SetActive(false);
            oldest.SetActive(true);
            RiseAndFade(oldest);
            return;
        }
        var warning = multiplierWarning();
        multiplierWarningContainer.Add(warning);
        _warningPool.Add(warning);
        RiseAndFade(warning);
    }

    /// <summary>Puts the ball away after a shot and turns the cannon back to its rest.</summary>
    public void ResetCannonBall()
    {
        cannonBallSpine.Stop(0);
        cannonBall.Position = cannonBallRest;
        cannonBall.SetActive(false);
        cannonBone.TurnTo(0, 1).SetEase(Ease.InOutSine);
    }

    private void RiseAndFade(Node warning)
    {
        warning.Position = Vector3.Zero;
        warning.Scale = new Vector3(0.7f);
        warning.ScaleTo(Vector3.One, 0.32f).SetEase(Ease.OutBack);
        warning.MoveTo(new Vector3(0, 70, 0), WarningSeconds).SetEase(Ease.OutQuad);
        var start = _warningStarts[warning] = _warningStarts.GetValueOrDefault(warning) + 1;
        Invoke(() => Expire(warning, start), WarningSeconds);
    }

    /// <summary>Removes a warning whose latest start has run its course; a restarted one lives on.</summary>
    private void Expire(Node warning, int start)
    {
        if (_warningStarts.GetValueOrDefault(warning) != start)
            return;
        _warningStarts.Remove(warning);
        _warningPool.Remove(warning);
        warning.Destroy();
    }

    /// <summary>The bet display's label text for a bet, "×3".</summary>
    public static string BetLabel(int bet) => "×" + bet.ToString(CultureInfo.InvariantCulture);
}
