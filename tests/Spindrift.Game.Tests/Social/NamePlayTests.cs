/*
 * Takes one guest through the name editor, from refused names to an accepted one, then starts the
 * game again to see that the name lasted. The first game is closed before the second opens on the
 * same data folder, which makes both starts the same device and player. The player's id is kept
 * outside the first game's block so that the stored record can be checked after the restart.
 */
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Social;

public sealed class NamePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_name_editor_refuses_what_the_server_would_and_a_chosen_name_survives_a_restart()
    {
        using var world = new World();
        string id;
        using (var game = GameStart.AsGuest(world, _folder.Path))
        {
            id = game.PlayerId;
            var before = world.Stored(id).Text("SocialInfo.DisplayName");
            Profile.Open(game);
            game.Finger.Tap("EditName");
            game.Until(() => game.Finger.CanTap("NameInput"), "the name editor");
            game.Frames(30);

            // One name of 33 characters, one with double quotes and one with a backslash: each
            // must show the notice and leave the editor open.
            foreach (var refused in new[] { new string('a', 33), "Ann \"the\" Bold", "Ann\\Bold" })
            {
                game.Type("NameInput", refused);
                game.Finger.Tap("NameConfirm");
                game.Frames(10);
                Assert.True(game.Finger.Find("NameInvalid") is not null, $"no notice for {refused}");
                Assert.True(game.Finger.CanTap("NameInput"), $"the editor closed on {refused}");
            }
            game.Type("NameInput", "   ");
            game.Finger.Tap("NameConfirm");
            game.Frames(10);
            Assert.True(game.Finger.CanTap("NameInput"));

            // Type only taps the field and types, so the field is emptied first to make the stored
            // name exactly "Captain Ann".
            game.Run(() => game.Finger.Find("NameInput")!.GetComponent<Spindrift.Engine.Ui.TextInput>()!.Text = "");
            game.Type("NameInput", "Captain Ann");
            game.Finger.Tap("NameConfirm");
            game.Until(() => !game.Finger.CanTap("NameInput"), "the editor closed");
            game.Until(() => world.Stored(id).Text("SocialInfo.DisplayName") == "Captain Ann", "the stored name");
            // Had the guest been called this from the start, the wait above would have passed
            // without any change.
            Assert.NotEqual("Captain Ann", before);
            Assert.Equal("Captain Ann", game.Reads("ProfileName"));
            // A name is changed once a day.
            Assert.Null(game.Finger.Find("EditName"));
        }

        using var next = new GameStart(world, _folder.Path);
        next.Until(() => next.AtMainScreen, "the main screen");
        Profile.Open(next);
        Assert.Equal("Captain Ann", next.Reads("ProfileName"));
        Assert.Equal("Captain Ann", world.Stored(id).Text("SocialInfo.DisplayName"));
    }
}
