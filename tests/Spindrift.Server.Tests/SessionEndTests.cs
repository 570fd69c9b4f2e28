/*
 * Restarts the server under a joined player and checks that one popup appears and that a guest
 * login afterwards gives back the same id.
 */
using Spindrift.Testing;

namespace Spindrift.Server.Tests;

public sealed class SessionEndTests
{
    [Fact]
    public void A_restarted_server_asks_for_a_new_login_without_claiming_one_was_made_elsewhere()
    {
        using var world = new World();
        var player = world.Join();
        var id = player.Id;

        world.RestartServer();
        player.Until(() => player.Overlay.Popups.Count == 1);
        player.Run(player.Overlay.PressButton);
        player.Until(() => player.Backend.Available);
        player.LoginAsGuest();

        // The whole list is compared, so a further popup fails too.
        Assert.Equal(["network_serverError"], player.Overlay.Popups);
        Assert.Equal(id, player.Id);
    }
}
