using Spindrift.Game.Islands;

namespace Spindrift.Game.Tutorial;

// The tutorial's own islands controller on the bus in place of the regular one, and the regular one back.
public sealed partial class TutorialManager
{
    /// <summary>The islands controller of the tutorial, on a node of its own that stays off until it is swapped in.</summary>
    public TutorialIslandsController? islandsController { get; set; }

    /// <summary>
    /// The first islands controller on the bus gives way to the tutorial's, appended at the end and made the one
    /// other code calls; the tutorial's drives the same raid screens. Only one is on the bus at a time.
    /// </summary>
    private void OverrideIslandController()
    {
        if (app.controller is not { } controller || islandsController is not { } tutorial)
            return;
        if (controller.islandController is TutorialIslandsController)
            return;
        var regular = controller.sceneControllers.OfType<IslandsController>().FirstOrDefault() ?? islands.Controller;
        controller.sceneControllers.Remove(regular);
        tutorial.Raids = regular.Raids;
        controller.islandController = tutorial;
        if (tutorial.Node.ActiveSelf)
        {
            if (!controller.sceneControllers.Contains(tutorial))
                controller.sceneControllers.Add(tutorial);
        }
        else
            // Coming on, it registers itself at the end of the bus, with the start actions it missed.
            tutorial.Node.SetActive(true);
    }

    /// <summary>The tutorial's islands controller leaves the bus and the regular one comes back at its end.</summary>
    private void SetOriginalIslandControllerBack()
    {
        if (app.controller is not { } controller)
            return;
        var regular = islands.Controller;
        if (controller.sceneControllers.OfType<TutorialIslandsController>().FirstOrDefault() is { } tutorial)
        {
            controller.sceneControllers.Remove(tutorial);
            tutorial.Node.SetActive(false);
        }
        if (!controller.sceneControllers.Contains(regular))
            controller.sceneControllers.Add(regular);
        controller.islandController = regular;
    }

    /// <summary>The main options panel stays out of the tutorial's way.</summary>
    public void HideMainOptions() => mainOptions.mainButton.Node.SetActive(false);
}
