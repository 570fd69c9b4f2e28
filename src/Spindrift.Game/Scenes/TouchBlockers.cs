using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.SceneSetup;

/// <summary>
/// The main scene's two touch blockers and what must stay usable above them. Drawing groups stack by sort order:
/// the wheel screen (0; its gameplay veil lies over the deck and the rival's card, under the wheel) · the blocker
/// that lets buttons through · the spin button · construction and the raid screens (10–40) · the top HUD (100,
/// inert under either blocker) · the full blocker · the wheel upgrade (while the full blocker is up) and the bottom
/// message box · the side menu's veil and the open side menu · popups (500).
/// </summary>
internal static class TouchBlockers
{
    /// <summary>Over the wheel screen, under its spin button and under every other screen, raids included.</summary>
    public const int ButButtonsOrder = 5;

    /// <summary>The spin button takes its presses during a spin, for hold-to-auto-spin and its release.</summary>
    public const int SpinButtonOrder = ButButtonsOrder + 1;

    /// <summary>The veil of an open side menu dims everything but the menu, top bar and wheel upgrade included.</summary>
    public const int MenuVeilOrder = SideMenu.SortOrder - 1;

    /// <summary>Over the whole HUD, under popups, which must stay usable while they block the rest.</summary>
    public const int FullOrder = PopupFrame.SortOrder - 100;

    /// <summary>The wheel upgrade and the message box's button are what a full block leaves to tap.</summary>
    public const int AboveFullOrder = FullOrder + 10;

    // Enough to be a drawn graphic, too faint to be seen.
    private static readonly Color Catcher = Color.Hex("141A52").WithAlpha(0.004f);

    public sealed record Above(
        Node spinButton,
        Node menuVeil,
        Node upgradeButton,
        Func<bool> wheelInView,
        Node messageBox,
        Node hudCanvas
    );

    /// <summary>Builds both blockers under the scene's root canvas and lifts what must sit above them.</summary>
    public static void Build(Node root, InteractionManager interaction, Above above)
    {
        interaction.touchBlocker = Blocker(root, "TouchBlocker", FullOrder);
        interaction.touchBlockerButButtons = Blocker(root, "TouchBlockerButButtons", ButButtonsOrder);
        Lift(above.spinButton, SpinButtonOrder);
        Lift(above.menuVeil, MenuVeilOrder);
        // The upgrade is offered on the deck; above the blocker only while it blocks, or it would cover the raids.
        var upgradeCanvas = Lift(above.upgradeButton, AboveFullOrder);
        above.upgradeButton.AddComponent(new AboveTouchBlocker { canvas = upgradeCanvas, inView = above.wheelInView });
        Lift(above.messageBox, AboveFullOrder);
        above.hudCanvas.AddComponent(new GraphicRayCasterIM());
    }

    private static Node Blocker(Node root, string name, int order)
    {
        var blocker = new Node(name)
            .With(new Canvas { OverrideSorting = true, SortOrder = order })
            .With(new Image { Color = Catcher });
        root.Add(blocker);
        blocker.Stretch();
        blocker.SetActive(false);
        return blocker;
    }

    private static Canvas Lift(Node node, int order) =>
        node.AddComponent(new Canvas { OverrideSorting = true, SortOrder = order });
}
