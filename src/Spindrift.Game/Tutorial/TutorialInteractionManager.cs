using Spindrift.Game.App;

namespace Spindrift.Game.Tutorial;

/// <summary>
/// The touch manager the scripted tutorial puts in place of the HUD's own: the back key does nothing, and gestures
/// stay off until the tutorial is past its build phase (above 16000). Enabling all touches before that only takes
/// the blocker down. It stays the HUD's touch manager for the rest of the run.
/// </summary>
public sealed class TutorialInteractionManager : InteractionManager
{
    public override void EnableGestures()
    {
        if (app.gameStatus > TutorialSteps.BuildSequence)
            base.EnableGestures();
    }

    public override void BackButton() { }
}
