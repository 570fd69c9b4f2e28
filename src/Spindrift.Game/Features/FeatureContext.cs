using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Islands;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.Screen;

namespace Spindrift.Game.Features;

/// <summary>
/// What a feature's entry is given as it plugs into the main scene, once the play screens and the interface shell
/// stand: the scene's two canvases, the core's parts, and the registries that take the feature's screens, side-menu
/// entries and parts. A feature builds everything of its own from this and edits nothing of the house.
/// </summary>
public sealed class FeatureContext
{
    public required Host Host { get; init; }

    /// <summary>The canvas of the play screens: the wheel, the islands and the raids.</summary>
    public required Node Screens { get; init; }

    /// <summary>The interface canvas above them, with the top bar, the side menu and the popups.</summary>
    public required Node Hud { get; init; }

    public required HUDManager HudManager { get; init; }

    public required ScreenNavigationHandler Navigation { get; init; }

    public required InventoryManager Wallet { get; init; }

    public required UserModel User { get; init; }

    public required SocialManager Social { get; init; }

    public required WheelScreenParts Wheel { get; init; }

    public required IslandsSetup.Parts Islands { get; init; }

    public required MainHudParts Shell { get; init; }

    /// <summary>Where the feature registers its screens and popups by flow screen.</summary>
    public ScreenRegistry ScreenRegistry => HudManager.screens;

    /// <summary>Where the feature adds its side-menu entry.</summary>
    public SideMenuEntries Menu => Shell.Menu.entries;

    /// <summary>What the features hand each other: a feature adds its parts, and finds those of others.</summary>
    public FeatureParts Parts => HudManager.parts;
}
