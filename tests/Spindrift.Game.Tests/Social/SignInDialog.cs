using Spindrift.Game.Tests.Startup;

namespace Spindrift.Game.Tests.Social;

/// <summary>The account sign-in dialog, answered as a player types into it.</summary>
internal static class SignInDialog
{
    public static void Answer(GameStart game, string name, string passphrase, bool register = true)
    {
        game.Until(() => game.Finger.CanTap("NameField"), "the sign-in dialog");
        game.Frames(30);
        game.Type("NameField", name);
        game.Type("PassphraseField", passphrase);
        game.Finger.Tap(register ? "RegisterButton" : "SignInButton");
    }
}
