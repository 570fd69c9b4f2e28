using Spindrift.Engine;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Tutorial;

// The rigged spins: each lands on the slice the step wants, and the hand comes back once the wheel is at rest.
public sealed partial class TutorialManager
{
    /// <summary>Seconds after a rigged spin before the hand may come back.</summary>
    private const float HandBackAfterSpin = 4.5f;

    private void TA_FirstSpinWheel() => RiggedSpin(SliceNames.Gold(5), TutorialSteps.SecondSpin);

    private void TA_SpinWheel2k() => RiggedSpin(SliceNames.Gold(1), TutorialSteps.ThirdSpin);

    private void TA_SpinWheel100k() => RiggedSpin(SliceNames.Gold(6), TutorialSteps.FirstAttack);

    /// <summary>Spins the wheel onto <paramref name="slice"/>, stores the milestone, and brings the hand back.</summary>
    private void RiggedSpin(string slice, int milestone)
    {
        SetSliceToComeUp(slice);
        wheel.view.SpinRoulette(checkTouch: false);
        // The spin button is pushed as under the player's own finger.
        wheel.deck.SetDeckAnimation(0, "spinButton_push", false);
        SetGameStatus(milestone);
        StartRoutine(HandBackWhenStopped());
    }

    /// <summary>
    /// The hand returns 4.5 s after the spin and not before the wheel has stopped: a spin takes about as long,
    /// and a tap on a wheel still turning would be refused while the script moved on.
    /// </summary>
    private IEnumerable<Wait> HandBackWhenStopped()
    {
        yield return Wait.Seconds(HandBackAfterSpin);
        while (wheel.roulette.isSpinning)
            yield return Wait.Frame;
        HandOnSpinButton(0);
    }
}
