using System.Numerics;
using Spindrift.Engine;
using static Spindrift.Game.Wheel.Screen.ScreenArt;

namespace Spindrift.Game.SceneSetup;

/// <summary>
/// The sky, sea and deck carried on past the screen's left edge, on the panel that the side menu pushes aside, so
/// that the open menu uncovers more of the ship and not a bare strip.
/// </summary>
internal static class BeyondTheWheel
{
    /// <summary>The top left of the screen to the left of the wheel's, in the pushed panel's units.</summary>
    private static readonly Vector2 TopLeft = new(-360 - 720, 640);

    public static void Build(Node pushedPanel)
    {
        var beyond = new Node("BeyondTheWheel");
        beyond.Add(
            Picture("Sky", "scene/sky", TopLeft),
            Picture("Sea", "scene/sea", TopLeft),
            Picture("ShipDeck", "scene/ship-deck", TopLeft),
            Picture("DeckStrip", "scene/deck-strip", TopLeft)
        );
        pushedPanel.Add(beyond);
        beyond.SetSiblingIndex(0);
    }
}
