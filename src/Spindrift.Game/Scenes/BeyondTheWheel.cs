using System.Numerics;
using Spindrift.Engine;
using static Spindrift.Game.Wheel.Screen.ScreenArt;

namespace Spindrift.Game.SceneSetup;

/// <summary>
/// The sky, sea and deck carried on past the screen's left edge, on the panel that the side menu pushes aside, so
/// that the open menu uncovers more of the ship and not a bare strip. The sea and deck carried on are part of the
/// wheel's own sea and ship: they bob, sway and overscan with them, so no edge shows where one meets the other.
/// </summary>
internal static class BeyondTheWheel
{
    /// <summary>The top left of the screen to the left of the wheel's, in the pushed panel's units.</summary>
    private static readonly Vector2 TopLeft = new(-360 - 720, 640);

    /// <summary>The same, from the origin of a picture that starts at the wheel screen's top left.</summary>
    private static readonly Vector2 OneScreenLeft = new(-720, 0);

    public static void Build(Node pushedPanel)
    {
        var beyond = new Node("BeyondTheWheel");
        beyond.Add(Picture("Sky", "scene/sky", TopLeft));
        pushedPanel.Add(beyond);
        beyond.SetSiblingIndex(0);
        if (pushedPanel.FindDeep("Sea") is { } sea)
            sea.Add(Picture("SeaBeyond", "scene/sea", OneScreenLeft));
        if (pushedPanel.FindDeep("Ship") is not { } ship)
            return;
        var deck = Picture("ShipDeckBeyond", "scene/ship-deck", TopLeft);
        var strip = Picture("DeckStripBeyond", "scene/deck-strip", TopLeft);
        ship.Add(deck, strip);
        // Behind the ship's own pictures and props, as the screen to the left lies behind the wheel's.
        strip.SetSiblingIndex(0);
        deck.SetSiblingIndex(0);
    }
}
