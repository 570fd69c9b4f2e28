namespace Spindrift.Game.Pending;

/// <summary>The idle islands' tutorial, until the feature tutorials are built: it ends as soon as it starts.</summary>
public static class IdleTutorialManager
{
    public static void StartIdleTutorial(Action ended) => ended();
}
