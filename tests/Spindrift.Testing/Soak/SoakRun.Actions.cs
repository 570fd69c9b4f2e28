using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;

namespace Spindrift.Testing.Soak;

public sealed partial class SoakRun
{
    /// <summary>Actions between two scans of the screen's words.</summary>
    private const int ScanEvery = 8;

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(120);
    private const double AlignSeconds = 5;
    private const int PacedAfterTouch = 24;

    /// <summary>The house ad's length, and a little for its answer.</summary>
    private const double HouseAdSeconds = 6;

    /// <summary>Spins left when a spin-out starts, and its steps of a second before it gives up.</summary>
    private const double DrySpins = 3;
    private const int SpinOutSteps = 90;

    /// <summary>Every soak lives through one season's end in play, at this action, besides those its dice bring.</summary>
    private const int SeasonEndAction = 40;

    /// <summary>From this action on the leaderboard is opened once the menu takes a tap, and again after a season's end, besides at random.</summary>
    private const int LeaguesAction = 20;

    /// <summary>How long a rest for the courier lasts at most (its cooldown is 45 s).</summary>
    private const int CourierWaitSeconds = 60;

    private int _actions;

    /// <summary>The leaderboard was opened since the soak's start or the last season's end.</summary>
    private bool _leaguesOpened;

    private void Act()
    {
        if (!_game.InMainScene)
            StartUp();
        if (Failed)
            return;
        _game.PacedFrames = PacedAfterTouch;
        if (_actions == SeasonEndAction)
            SeasonPasses();
        else if (_actions >= LeaguesAction && !_leaguesOpened && _game.Finger.CanTap("Menu"))
            OnTheLeagues();
        else
            Play();
        _game.Frames(_random.Next(4, 40));
        CheckErrors();
        if (++_actions % ScanEvery == 0)
            CheckWords();
        PlantIfDue();
    }

    /// <summary>
    /// The way in, walked the same way every time: consent, then the guest account. The start loads files as fast
    /// as the machine reads them, so it takes a varying number of frames; once the wheel is up, the game clock is
    /// brought to a whole step and the game's generator seeded again, and play from there on repeats.
    /// </summary>
    private void StartUp()
    {
        var deadline = Now + StartLimit;
        _game.Paced = true;
        while (!_game.InMainScene && Now < deadline)
        {
            foreach (var door in (string[])["Agree", "Close", "Guest", "MessageOk", "ConnectionFailButton"])
                if (_game.Finger.CanTap(door))
                {
                    Note($"tap {door}");
                    _game.Finger.Tap(door);
                }
            _game.Frames(6);
        }
        _game.Paced = false;
        if (!_game.InMainScene)
        {
            Fail($"the start did not reach the wheel in {StartLimit.TotalSeconds} s");
            return;
        }
        AlignClock(_starts);
        // The courier's cooldown began during the start, whose length varies: it begins again from the whole step,
        // so that its coming repeats with the seed too.
        _game.Host.Enter(() => MVCApplication.instance?.InGamePlayNotify(MVCNotifications.VideoHidden));
        Note("at the wheel");
    }

    /// <summary>
    /// Brings the game clock to a whole step and seeds the game's generator again, so that play from here repeats
    /// however long what came before took.
    /// </summary>
    private void AlignClock(int salt)
    {
        var aligned = TimeSpan.FromSeconds(Math.Ceiling(Now.TotalSeconds / AlignSeconds) * AlignSeconds + AlignSeconds);
        while (Now < aligned)
            _game.Frames(1);
        _game.Host.Enter(() => _game.Host.Random = new Random(_options.Seed * 31 + salt));
    }

    /// <summary>
    /// The random player's actions and how often each is rolled, out of the sum of the weights: the one place where
    /// a feature adds its actions, a line each.
    /// </summary>
    private (int Weight, Action Act)[] Actions() =>
        [
            (200, () => TapNamed("Spin")),
            (15, WatchVideo),
            (265, TapAny),
            (60, TapTwice),
            (60, TapMidAnimation),
            (30, Hold),
            (60, Swipe),
            (40, Escape),
            (40, () => Wait(0.3, 4)),
            (20, Idle),
            (25, Pets),
            (15, OnTheLeagues),
            (2, SeasonEnds),
            (15, FinishIsland),
            (30, SlowAnswers),
            (30, Raided),
            (10, LoseConnection),
            (4, () => Restart("quit")),
            (5, Newcomer),
            (11, Befriended),
            (12, OnTheFriends),
            (8, OnTheNews),
            (10, Daily),
            (15, Shop),
            (6, SpinOut),
            (10, AwaitVideo),
            (13, Chests),
            (7, () => Wait(1, 8)),
        ];

    private void Play()
    {
        var actions = Actions();
        var roll = _random.Next(actions.Sum(a => a.Weight));
        if (Hoards && _random.Next(HoardActionEvery) == 0)
        {
            Hoard();
            return;
        }
        foreach (var (weight, act) in actions)
        {
            if (roll < weight)
            {
                act();
                return;
            }
            roll -= weight;
        }
    }

    private void TapNamed(string name)
    {
        if (!_game.Finger.CanTap(name))
        {
            TapAny();
            return;
        }
        Note($"tap {name}");
        _game.Finger.Tap(name);
    }

    private void TapAny()
    {
        var targets = TapTargets.On(_game.Host);
        if (targets.Count == 0)
            Wait(0.2, 1);
        else
            TapOne(targets);
    }

    private void TapOne(List<TapTarget> targets)
    {
        var target = targets[_random.Next(targets.Count)];
        Note($"tap {target.Name}");
        _game.Finger.TapAt(target.Point);
    }

    private void TapTwice()
    {
        var targets = TapTargets.On(_game.Host);
        if (targets.Count == 0)
            return;
        var target = targets[_random.Next(targets.Count)];
        Note($"tap twice {target.Name}");
        _game.Finger.TapAt(target.Point);
        _game.Frames(_random.Next(0, 4));
        _game.Finger.TapAt(target.Point);
    }

    /// <summary>A tap, and another while the first one's motion is still running.</summary>
    private void TapMidAnimation()
    {
        TapAny();
        _game.Frames(_random.Next(2, 16));
        var targets = TapTargets.On(_game.Host);
        if (targets.Count > 0)
        {
            var target = targets[_random.Next(targets.Count)];
            Note($"tap mid-motion {target.Name}");
            _game.Finger.TapAt(target.Point);
        }
    }

    private void Hold()
    {
        var targets = TapTargets.On(_game.Host);
        if (targets.Count == 0)
            return;
        var target = targets[_random.Next(targets.Count)];
        var frames = _random.Next(20, 150);
        Note($"hold {target.Name} {frames} frames");
        _game.Finger.HoldAt(target.Point, frames);
    }

    private void Swipe()
    {
        var y = _random.Next(300, 1000);
        var toLeft = _random.Next(2) == 0;
        var (left, right) = (new Vector2(_random.Next(60, 240), y), new Vector2(_random.Next(480, 660), y));
        Note(toLeft ? "swipe left" : "swipe right");
        _game.Finger.Swipe(toLeft ? right : left, toLeft ? left : right, _random.Next(3, 10));
    }

    private void Escape()
    {
        Note("escape");
        _game.Finger.Press(Key.Escape);
    }

    /// <summary>
    /// The video courier, whenever it is in: its video is watched to the end and claimed. Random taps meanwhile
    /// close the house ad early as often as a player would.
    /// </summary>
    private void WatchVideo()
    {
        if (!_game.Finger.CanTap("VideoOffer"))
        {
            TapAny();
            return;
        }
        Note("watch a video");
        _game.Finger.Tap("VideoOffer");
        _game.Seconds(HouseAdSeconds);
        TapNamed("VideoClaim");
    }

    /// <summary>
    /// The player rests on the wheel, as one does between sessions of spinning, until the courier has drifted in
    /// after its cooldown, and then watches its video.
    /// </summary>
    private void AwaitVideo()
    {
        Note("rest for the courier");
        for (var second = 0; second < CourierWaitSeconds && !Failed; second++)
        {
            // A raid the last spin started, or a rival's message, is seen through first.
            if (!AtWheel() && !BackToWheel())
                return;
            if (_game.Finger.CanTap("VideoOffer"))
                break;
            _game.Seconds(1);
            CheckErrors();
        }
        WatchVideo();
    }

    /// <summary>
    /// The spins run dry: the stored wallet is taken down to a few spins, as a long session of spinning would, and
    /// the game started again to read it; then it spins on, through whatever raids the wheel lands on, until the
    /// out-of-spins offer comes up, and taps one of what the screen offers, the offer's own buttons among them.
    /// </summary>
    private void SpinOut()
    {
        var id = _game.PlayerId;
        if (id.Length == 0)
            return;
        var (spins, _) = StoredWallet(id);
        if (spins > DrySpins)
        {
            Note($"spins taken down to {DrySpins}");
            _world.Grant(id, DrySpins - spins, 0);
            Restart("to read the dry wallet");
            StartUp();
        }
        for (var step = 0; step < SpinOutSteps && !Failed; step++)
        {
            if (_game.Finger.CanTap("OutOfSpinsShop"))
            {
                Note("out of spins");
                Tally.OutOfSpins++;
                TapAny();
                return;
            }
            if (_game.Finger.CanTap("Spin"))
                TapNamed("Spin");
            else
                RecoveryStep(step);
            _game.Seconds(1);
            CheckErrors();
        }
    }

    /// <summary>
    /// The shop from the top bar: a tab, one of its buy buttons, and whatever the purchase asks next (the
    /// confirmation, the test store's sheet); a pack the gems cannot pay leads to the out-of-gems panel.
    /// </summary>
    private void Shop()
    {
        var opener = _random.Next(2) == 0 ? "ShopGold" : "ShopGems";
        if (!_game.Finger.CanTap(opener))
        {
            TapAny();
            return;
        }
        Note($"shop {opener}");
        _game.Finger.Tap(opener);
        _game.Seconds(0.6);
        string[] tabs = ["TabDaily", "TabItems", "TabGems"];
        TapNamed(tabs[_random.Next(tabs.Length)]);
        _game.Seconds(0.4);
        var buttons = TapTargets
            .On(_game.Host)
            .Where(t => t.Name.StartsWith("Buy_", StringComparison.Ordinal))
            .ToList();
        if (buttons.Count == 0)
            return;
        var buy = buttons[_random.Next(buttons.Count)].Name;
        Note($"buy {buy}");
        _game.Finger.Tap(buy);
        _game.Seconds(0.6);
        foreach (var next in (string[])["ConfirmBuy", "StoreConfirm"])
            if (_game.Finger.CanTap(next))
            {
                Note($"tap {next}");
                _game.Finger.Tap(next);
            }
        _game.Seconds(3.5);
    }

    private void Wait(double min, double max)
    {
        var seconds = min + _random.NextDouble() * (max - min);
        Note($"wait {seconds:0.0} s");
        _game.Seconds(seconds);
    }

    /// <summary>Answers are held for a while and then let through; held too long, requests time out.</summary>
    private void SlowAnswers()
    {
        var wire = _game.Wire;
        if (wire is null)
            return;
        Note("answers slow down");
        wire.Hold();
        for (var i = _random.Next(1, 4); i > 0; i--)
        {
            if (_random.Next(2) == 0)
                TapNamed("Spin");
            else
                TapAny();
            _game.Seconds(_random.NextDouble() * 6);
        }
        Note("answers flow again");
        wire.Release();
    }

    private void LoseConnection()
    {
        Note("connection lost");
        _world.DropConnections();
        SoakGame.AwaitReal(() => !_game.Connected, TimeSpan.FromSeconds(5));
        _game.Seconds(1 + _random.NextDouble() * 4);
        SoakGame.AwaitReal(() => _game.Connected, TimeSpan.FromSeconds(20));
        Note("connection back");
    }
}
