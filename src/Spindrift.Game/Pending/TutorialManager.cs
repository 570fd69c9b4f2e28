namespace Spindrift.Game.Pending;

/// <summary>The scripted first-play tutorial, until it is built: it ends as soon as it starts.</summary>
public sealed class TutorialManager
{
    public void StartTutorial(Action ended) => ended();
}
