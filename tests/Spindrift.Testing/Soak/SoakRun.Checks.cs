using System.Text.RegularExpressions;
using Spindrift.Engine;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Testing.Soak;

public sealed partial class SoakRun
{
    /// <summary>Steps of the way back to the wheel before the state counts as a dead end; each is a second or more.</summary>
    private const int RecoverySteps = 45;

    /// <summary>
    /// The same while an island's completion runs: its show, guess, chest and move take over a minute of game time
    /// by design before the wheel is back.
    /// </summary>
    private const int CompletionRecoverySteps = 120;

    private const int IslandComplete = 23000;

    /// <summary>A stored wallet under these gets a grant, so that raids and buildings stay within reach.</summary>
    private const double FewSpins = 10;
    private const double FewCoins = 40_000;
    private const double GrantSpins = 60;
    private const double GrantCoins = 250_000;

    /// <summary>
    /// The controls that lead out or on: a chest's card reveal goes on by a tap on the card and its extra-card offer
    /// is declined, or a chest of many cards would outlast the way back's random taps.
    /// </summary>
    private static readonly Regex WayOut = new(
        // A chest that finds the slots full leaves the popup only by its discard (or a swap, which brings another).
        "close|back|exit|ok$|cancel|notnow|nothanks|later|skip|done|continue|collect|claim|advance|cardtap|discardconfirm",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    );

    private static readonly Regex Buying = new("^Build(Button|\\d)$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Backs that lead into the choice they came from, not out: the chest popup's discard panel goes back to the
    /// choice whose "later" opens it again, so the recovery's way-out steps would turn between the two for ever.
    /// </summary>
    private static readonly HashSet<string> BackIntoChoice = ["DiscardBack"];

    private void CheckErrors()
    {
        var errors = _game.Host.Log.Errors;
        if (errors.Count <= _errorsSeen)
            return;
        var error = errors[_errorsSeen];
        _errorsSeen = errors.Count;
        Fail($"logged error [{error.Tag}] {error.Message}{(error.Exception is { } e ? " " + e : "")}");
    }

    private void CheckWords()
    {
        if (_words.RawKey(_game.Host) is { } raw)
            Fail($"a raw text key on screen: {raw}");
    }

    /// <summary>
    /// Back to the wheel by ordinary means, then a check at rest: the bar against the stored wallet, and a spin
    /// that really starts. A dry wallet is topped up first.
    /// </summary>
    private void Rest()
    {
        Note("rest");
        if (!BackToWheel())
            return;
        _game.Seconds(5);
        if (!BackToWheel())
            return;
        if (GrantIfDry() && !BackToWheel())
            return;
        _game.Seconds(4);
        CheckWallet();
        if (!Failed)
            CheckNothingLeft();
        if (!Failed)
            CheckSpin();
    }

    /// <summary>
    /// Ordinary taps until the wheel spins again. An island's completion counts its steps from its own show: the
    /// chests that the last level won come first, and their steps are not the completion's. A chest opened or
    /// discarded on the way is a way on through a queue of them, and the count starts again, for as many chests as
    /// a queue can hold: a popup that goes round without one leaving is still a dead end.
    /// </summary>
    private bool BackToWheel()
    {
        var showSeen = false;
        var chestsGone = ChestsGone();
        var chestRestarts = 0;
        // A completion's steps hold until the wheel is back: its move ends in free play, with pages still to come.
        var steps = StepsBack();
        for (var step = 0; step < steps && !Failed; step++)
        {
            steps = Math.Max(steps, StepsBack());
            if (!_game.InMainScene)
                StartUp();
            if (AtWheel())
                return true;
            if (!showSeen && CompletionShows())
            {
                showSeen = true;
                step = 0;
            }
            if (ChestsGone() is var gone && gone != chestsGone)
            {
                // A restart brings a new connection, whose count starts again from nothing.
                if (gone > chestsGone && chestRestarts++ < LongestChestQueue)
                    step = 0;
                chestsGone = gone;
            }
            RecoveryStep(step);
            _game.Seconds(1);
            CheckErrors();
        }
        if (!Failed && !AtWheel())
            Fail($"no way back to a wheel that spins in {steps} steps of ordinary taps");
        return !Failed;
    }

    /// <summary>The chests a way back may go through one by one: the four slots' and every chest a spree can win.</summary>
    private const int LongestChestQueue = 12;

    private int ChestsGone() =>
        _game.Wire?.Sent.Count(s => s.EventKey is "OpenRegularChest" or "OpenChest" or "DiscardRegularChest") ?? 0;

    private int StepsBack() =>
        _game.Read(() => Game.App.MVCApplication.instance?.gameStatus) == IslandComplete
            ? CompletionRecoverySteps
            : RecoverySteps;

    private bool CompletionShows() =>
        _game.Read(() =>
            _game.Host.Slots.Get<Game.App.FlowManager>()?.Opened.Contains(Game.App.FlowScreen.IslandComplete) == true
        );

    private bool AtWheel() => _game.InMainScene && _game.Finger.CanTap("Spin");

    /// <summary>
    /// Escape, a way-out button (or a swipe when there is none), a swipe towards the wheel, or any tap, in turn; a
    /// video that plays is watched to its end. The way back buys no building: with a hoarder's coins every building
    /// wins a chest, whose popup would stand in the way again.
    /// </summary>
    private void RecoveryStep(int step)
    {
        // A playing video is watched out: closing it at every way-out step, while the step between taps its retry,
        // would go round the chest popup's video offer for ever.
        if (_game.Finger.Find("HouseAd") is not null)
        {
            Note("watch the video to its end");
            _game.Seconds(HouseAdSeconds);
            return;
        }
        var targets = TapTargets.On(_game.Host).Where(t => !Buying.IsMatch(t.Name)).ToList();
        // The chest popup holds the back key and takes no swipe: a queue of chests is gone through by its buttons,
        // a way on and a tap in turn, or it would outlast the steps.
        var kind = FlowTop() == nameof(Game.App.FlowScreen.ChestPopup) ? 1 + 2 * (step % 2) : step % 4;
        switch (kind)
        {
            case 0:
                Escape();
                break;
            case 1 when targets.Find(t => WayOut.IsMatch(t.Name) && !BackIntoChoice.Contains(t.Name)) is { } way:
                Note($"tap {way.Name}");
                _game.Finger.TapAt(way.Point);
                if (way.Name == KeepForLater)
                    ThroughTheDiscardPanel();
                break;
            // Without a way-out button a swipe, not a tap that opens another popup in the swipe's way.
            case 1:
            case 2:
                Note("swipe towards the wheel");
                _game.Finger.Swipe(new(140, 640), new(580, 640));
                break;
            default:
                if (targets.Count > 0)
                    TapOne(targets);
                break;
        }
    }

    private string FlowTop() =>
        _game.Read(() => _game.Host.Slots.Get<Game.App.FlowManager>()?.Opened is [.., var top] ? top.ToString() : "");

    /// <summary>
    /// A chest kept for later with every slot full opens the discard panel, whose only ways on are to discard it or
    /// swap it for a stored one, which brings the same choice back: the way back discards it.
    /// </summary>
    private void ThroughTheDiscardPanel()
    {
        for (var frame = 0; frame < DiscardPanelFrames && !_game.Finger.CanTap(DiscardConfirm); frame++)
            _game.Frames(1);
        if (!_game.Finger.CanTap(DiscardConfirm))
            return;
        Note($"tap {DiscardConfirm}");
        _game.Finger.Tap(DiscardConfirm);
    }

    private const string KeepForLater = "OpenLater";
    private const string DiscardConfirm = "DiscardConfirm";
    private const int DiscardPanelFrames = 60;

    private bool GrantIfDry()
    {
        var id = _game.PlayerId;
        var (spins, cash) = StoredWallet(id);
        if (spins >= FewSpins && cash >= FewCoins)
            return false;
        var (moreSpins, moreCoins) = (spins < FewSpins ? GrantSpins : 0, cash < FewCoins ? GrantCoins : 0);
        Note($"granted {moreSpins} spins and {moreCoins} coins");
        _world.Grant(id, moreSpins, moreCoins);
        Restart("to read the grant");
        return true;
    }

    private (double Spins, double Cash) StoredWallet(string id)
    {
        var resources = _world.Stored(id)["UserResources"];
        return (resources?["Spins"]?.GetValue<double>() ?? 0, resources?["Cash"]?.GetValue<double>() ?? 0);
    }

    /// <summary>At rest the coins on the bar and the spins under the wheel are the stored ones.</summary>
    private void CheckWallet()
    {
        var (spins, cash) = StoredWallet(_game.PlayerId);
        var coins = _game.Read(() => MainComponent<UpperHUDHandler>()?.money.Text) ?? "";
        if (Digits(coins) != ((long)cash).ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            Fail($"the bar shows {coins} coins, the stored wallet {cash}");
            return;
        }
        var count = _game.Finger.Reads("Spins").Split('/');
        if (count.Length != 2 || !int.TryParse(count[0], out var shown) || !int.TryParse(count[1], out var cap))
        {
            Fail($"the spin counter reads '{string.Join('/', count)}'");
            return;
        }
        if (shown != (int)Math.Min(spins, cap))
            Fail($"the spin counter shows {shown}/{cap}, the stored wallet {spins} spins");
    }

    /// <summary>A tap on the spin button turns the wheel.</summary>
    private void CheckSpin()
    {
        TapNamed("Spin");
        for (var frame = 0; frame < 60; frame++)
        {
            if (_game.Read(() => MainComponent<Roulette>()?.isSpinning == true))
                return;
            _game.Frames(1);
        }
        Fail("the spin button took the tap but the wheel did not turn");
    }

    private T? MainComponent<T>()
        where T : class => _game.Host.Scenes.Find("MainScene")?.FindComponent<T>(includeInactive: true);

    private static string Digits(string text) => new([.. text.Where(char.IsDigit)]);
}
