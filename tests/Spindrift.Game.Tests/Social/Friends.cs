using Spindrift.Game.Tests.Startup;

namespace Spindrift.Game.Tests.Social;

/// <summary>What a player does on the friends screens, by taps.</summary>
internal static class Friends
{
    public static void Open(GameStart game)
    {
        game.Until(() => game.Finger.CanTap("Menu"), "the menu button");
        game.Finger.Tap("Menu");
        game.Until(() => game.Finger.CanTap("MenuFriends"), "the friends entry");
        game.Finger.Tap("MenuFriends");
        game.Until(() => game.Finger.CanTap("AddFriend"), "the social popup");
        // The window grows in over a third of a second; a tap lands once it stands still.
        game.Frames(30);
    }

    /// <summary>Closes the social popup and opens it again from the menu.</summary>
    public static void Reopen(GameStart game)
    {
        CloseAddFriend(game);
        game.Finger.Tap("Close");
        game.Frames(30);
        Open(game);
    }

    /// <summary>Opens the add-friend panel and reads the player's own code there.</summary>
    public static string OwnCode(GameStart game)
    {
        Open(game);
        game.Finger.Tap("AddFriend");
        game.Until(() => game.Reads("YourCode") is { Length: > 0 }, "the player's own code");
        return game.Reads("YourCode")!;
    }

    public static void CloseAddFriend(GameStart game)
    {
        if (game.Finger.CanTap("AddFriendClose"))
            game.Finger.Tap("AddFriendClose");
        game.Frames(10);
    }

    /// <summary>Types a code into the add-friend panel and sends the invite.</summary>
    public static void Invite(GameStart game, string code)
    {
        if (!game.Finger.CanTap("FriendCodeInput"))
        {
            if (!game.Finger.CanTap("AddFriend"))
                Open(game);
            game.Finger.Tap("AddFriend");
        }
        game.Until(() => game.Finger.CanTap("FriendCodeInput"), "the code field");
        game.Run(() => 0);
        game.Type("FriendCodeInput", code);
        var before = game.Reads("AddFriendMessage");
        game.Finger.Tap("SendCode");
        game.Until(() => game.Reads("AddFriendMessage") is { Length: > 0 } now && now != before, "the invite's answer");
    }
}
