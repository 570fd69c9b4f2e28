using Spindrift.Game.Features;
using Spindrift.Game.Social.Friends;
using Spindrift.Game.Tutorial.Intro;

namespace Spindrift.Game.Tutorial;

/// <summary>
/// The first play: the intro story, the name, and the scripted tutorial with its hand, overlay and speech boxes.
/// The main scene's start runs it for a player below 20000; the layer stays hidden for everyone else.
/// </summary>
public static class TutorialFeature
{
    public static TutorialParts Build(FeatureContext c)
    {
        var screens = TutorialScreens.Build(c.Hud);
        var friends = c.Parts.Find<FriendsParts>();
        var intro = IntroScreens.Build(c.Hud, friends?.NameEditor);
        var manager = screens.Layer.AddComponent(
            new TutorialManager
            {
                tutorialHandManager = screens.Hand,
                overlayWithMask = screens.Overlay,
                tutorialMessageHUD = screens.Boxes,
                intro = intro,
                rewardsPopUp = screens.Reward,
                hud = c.HudManager,
                navigation = c.Navigation,
                wheel = c.Wheel,
                islands = c.Islands,
                upperHud = c.Shell.Top.Handler,
                mainOptions = c.Shell.Menu,
                wallet = c.Wallet,
                openLink = friends is { Link: var link } ? link.OpenAssociate : static closed => closed(),
            }
        );
        // Off until the tutorial swaps it in for the regular one: only one islands controller is on the bus.
        var controllerNode = new Engine.Node("TutorialIslandsController");
        controllerNode.SetActive(false);
        screens.Layer.Add(controllerNode);
        manager.islandsController = controllerNode.AddComponent(
            new TutorialIslandsController
            {
                Model = c.Islands.Model,
                Construction = c.Islands.Construction,
                Tables = c.Islands.Controller.Tables,
                tutorial = manager,
            }
        );
        screens.Layer.SetActive(false);
        var parts = new TutorialParts(manager, intro);
        c.Parts.Add(parts);
        c.Parts.Add<App.Startup.IFirstPlay>(manager);
        return parts;
    }
}
