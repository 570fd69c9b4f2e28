using Spindrift.Game.App;
using Spindrift.Game.Tutorial;

namespace Spindrift.Testing.Soak;

// A newcomer now and then: a new device's account set back to the start, played from the intro to normal play;
// some quit at a random step of it and start again, and the tutorial resumes where it was left.
public sealed partial class SoakRun
{
    private const string Hand = "TutorialHandPicture";
    private static readonly TimeSpan TutorialLimit = TimeSpan.FromMinutes(6);

    /// <summary>One in this many steps of the tutorial also taps something at random, which the blocker must stop.</summary>
    private const int StrayTapEvery = 5;

    /// <summary>One newcomer in this many quits in the middle of the tutorial, at a step before this one.</summary>
    private const int QuitEvery = 2;
    private const int QuitBeforeStep = 300;

    private void Newcomer()
    {
        Note("newcomer");
        Tally.Count(_game.Wire!);
        _game.Dispose();
        _formerDevices.Add(_device);
        _device = new TempFolder("spindrift-soak");
        _game = Launch();
        StartUp();
        if (Failed)
            return;
        _world.SetStatus(_game.PlayerId, 0);
        Restart("newcomer");
        StartUp();
        if (!Failed)
            PlayTutorial(_random.Next(QuitEvery) == 0 ? _random.Next(QuitBeforeStep) : null);
    }

    /// <summary>
    /// Plays the intro, the name and every step of the tutorial the way its hand and boxes ask; with
    /// <paramref name="quitAt"/>, the game is closed at that step and started again, and the resumed tutorial is
    /// played on to normal play.
    /// </summary>
    private void PlayTutorial(int? quitAt)
    {
        var deadline = Now + TutorialLimit;
        var quit = false;
        for (var step = 0; Now < deadline && !Failed && !TutorialOver(); step++)
        {
            if (step == quitAt)
            {
                QuitMidTutorial();
                (quit, deadline) = (true, Now + TutorialLimit);
                continue;
            }
            TutorialStep();
            if (_random.Next(StrayTapEvery) == 0)
                TapAny();
            _game.Frames(_random.Next(20, 60));
            CheckErrors();
        }
        if (Failed)
            return;
        if (!TutorialOver())
        {
            var after = quit ? " after quitting in the middle and starting again" : "";
            Fail($"the newcomer did not reach normal play in {TutorialLimit.TotalMinutes} minutes{after}");
            return;
        }
        // The stray taps may have opened a popup of normal play since: the ordinary way back closes it.
        if (!BackToWheel())
            return;
        Tally.Newcomers++;
        if (quit)
            Tally.TutorialQuits++;
        Note("newcomer at normal play");
    }

    /// <summary>The newcomer closes the game wherever the tutorial stands and opens it again on the same device.</summary>
    private void QuitMidTutorial()
    {
        Restart($"quits the tutorial at status {Status()}");
        StartUp();
    }

    private void TutorialStep()
    {
        foreach (
            var door in (string[])
                ["IntroNext", "TutorialRewardClaim", "SageBox", "GrimfinBox", Hand, "MessageOk", "UnlockedContinue"]
        )
            if (_game.Finger.CanTap(door))
            {
                Note($"tap {door}");
                _game.Finger.Tap(door);
                return;
            }
        if (_game.Finger.CanTap("NameInput"))
        {
            Note("types a name");
            _game.Finger.Tap("NameInput");
            _game.Host.Input.Type("Newcomer" + _starts);
            _game.Frames(2);
            _game.Finger.Tap("NameConfirm");
            return;
        }
        if (TutorialHand() is { IsShown: true, IsTapMode: false, IsSwipeMode: false } && _game.Finger.CanTap("Spin"))
        {
            Note("presses the spin button the hand points at");
            _game.Finger.Tap("Spin");
            return;
        }
        if (TutorialHand() is { IsShown: true, IsTapMode: false, IsSwipeMode: true } hand)
        {
            var right = hand.swipeDirection == Direction.Right;
            Note($"swipe {(right ? "right" : "left")} with the hand");
            var (left, end) = (new System.Numerics.Vector2(160, 640), new System.Numerics.Vector2(560, 640));
            _game.Finger.Swipe(right ? left : end, right ? end : left);
            return;
        }
        if (TutorialRaidStep())
            return;
        if (Status() >= TutorialSteps.Done && _game.Finger.CanTap("LinkPopup") && _game.Finger.CanTap("Close"))
        {
            Note("closes the link popup");
            _game.Finger.Tap("Close");
        }
    }

    /// <summary>The tutorial's raids without the hand: a steal's pick, a shot, and the spins that start them.</summary>
    private bool TutorialRaidStep()
    {
        var status = Status();
        if (
            status
            is not (TutorialSteps.Shield or TutorialSteps.Steal or TutorialSteps.Revenge or TutorialSteps.FirstAttack)
        )
            return false;
        var pick = Enumerable.Range(0, 3).Select(i => $"Choose{i}").FirstOrDefault(_game.Finger.CanTap);
        if (pick is not null)
        {
            Note($"picks {pick}");
            _game.Finger.Tap(pick);
            return true;
        }
        var target = _game
            .Read(() =>
                MainComponent<Game.Islands.IslandsModel>()
                    ?.AttackIsland?.BuildingBases.Where(b => b.IsBuilt)
                    .Select(b => b.ButtonPosition.Name)
                    .ToList()
            )
            ?.FirstOrDefault(_game.Finger.CanTap);
        if (target is not null)
        {
            Note("fires at the attacked island");
            _game.Finger.Tap(target);
            return true;
        }
        if (status is TutorialSteps.Steal or TutorialSteps.Revenge && _game.Finger.CanTap("Spin"))
        {
            Note("spins for the tutorial's raid");
            _game.Finger.Tap("Spin");
            return true;
        }
        return false;
    }

    private int Status() => _game.Read(() => MVCApplication.instance?.gameStatus ?? 0);

    private Game.Tutorial.Hand.TutorialHandManager? TutorialHand() =>
        _game.Read(() => RunningTutorial()?.tutorialHandManager);

    /// <summary>
    /// The tutorial stored its end and its object is gone or, in a game started after the end was stored, was
    /// never shown: the game is in normal play.
    /// </summary>
    private bool TutorialOver() => Status() >= TutorialSteps.Done && _game.Read(() => RunningTutorial() is null);

    /// <summary>The tutorial, while its layer is up; every main scene holds one, hidden for a player past it.</summary>
    private TutorialManager? RunningTutorial() =>
        _game.Host.Scenes.Find("MainScene")?.FindComponent<TutorialManager>(includeInactive: false);
}
