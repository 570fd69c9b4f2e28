/*
 * Opens the profile through the menu and the player's card, waiting before each tap until its
 * target can take it.
 */
using Spindrift.Game.Tests.Startup;

namespace Spindrift.Game.Tests.Social;

/// <summary>What a player does on the profile, by taps.</summary>
internal static class Profile
{
    public static void Open(GameStart game)
    {
        game.Until(() => game.Finger.CanTap("Menu"), "the menu button");
        game.Finger.Tap("Menu");
        game.Until(() => game.Finger.CanTap("PlayerCard"), "the player's card");
        game.Frames(40);
        game.Finger.Tap("PlayerCard");
        // Either button will do, since EditName is gone after a name change.
        game.Until(() => game.Finger.CanTap("LinkAccount") || game.Finger.CanTap("EditName"), "the profile");
        game.Frames(30);
    }
}
