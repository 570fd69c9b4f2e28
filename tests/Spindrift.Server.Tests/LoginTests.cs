/*
 * Checks how accounts and sessions follow devices and social sign-ins, using a real backend client
 * against a server that each test starts for itself. Players come from the Player helper:
 * JoinAsync connects and logs in by device, while Connect leaves the login to the test. Logins and
 * social links answer by callback, so the tests turn the callback into a task and wait for it no
 * longer than Player.Wait. Results are then read from the answer, from the stored record or from
 * the database file itself.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Server.Tests;

public sealed class LoginTests
{
    [Fact]
    public async Task A_device_login_makes_one_player_per_device_and_raises_authenticated_first_on_the_host_thread()
    {
        await using var server = await TestServer.StartAsync();
        // Connect starts the client without logging in, which leaves time to attach the
        // Authenticated handler below. JoinAsync would return with the login already over.
        await using var player = Player.Connect(server);
        var order = new List<string>();
        var onHost = true;
        player.Client.Authenticated += id =>
        {
            order.Add("authenticated");
            // The &= keeps onHost false once either handler has run off the host thread, so one
            // assert at the end covers both.
            onHost &= player.Host.IsCurrent;
        };
        var done = new TaskCompletionSource<Platform.Backend.AuthResult>();
        player.Client.AuthenticateDevice(
            "device-a",
            r =>
            {
                order.Add("callback");
                onHost &= player.Host.IsCurrent;
                // Set last in the callback, so both entries in order and the final onHost are
                // written before the awaiting test reads them.
                done.SetResult(r);
            }
        );
        var first = await done.Task.WaitAsync(Player.Wait);

        Assert.True(first.NewPlayer);
        Assert.Equal(["authenticated", "callback"], order);
        Assert.True(onHost);
        await using var again = await server.JoinAsync("device-a");
        // The second client shares nothing with the first but the device name, so equal ids show
        // that the server found the existing player instead of making another.
        Assert.Equal(first.UserId, again.Id);

        var record = await again.RecordAsync();
        // A new account has not begun: the game meets it with the intro, and each feature explains itself later.
        Assert.Equal(0, record["PlayerStatus"]!["GameStatus"]!.GetValue<int>());
        Assert.Empty(record["PlayerStatus"]!["InGamePlayTutorials"]!.AsArray());
        Assert.True(record["UserResources"]!["Cash"]!.GetValue<double>() > 0);
        // Single throws unless the data folder holds exactly one .db file. The file is read as raw
        // text, so the device name would be found wherever it had been stored as it was sent.
        var stored = await File.ReadAllTextAsync(Directory.GetFiles(server.DataFolder, "*.db").Single());
        Assert.DoesNotContain("device-a", stored);
    }

    [Fact]
    public async Task A_second_login_of_the_same_player_ends_the_first_session()
    {
        await using var server = await TestServer.StartAsync();
        await using var first = await server.JoinAsync("device-b");
        await using var second = await server.JoinAsync("device-b");

        // The first client learns of the second login through an event. Without this wait the
        // asserts below could run while it still counts itself as authenticated.
        await first.Terminated.Task.WaitAsync(Player.Wait);

        Assert.False(first.Client.IsAuthenticated);
        var refused = await first.RefusedAsync("GetSpins");
        Assert.Equal("NOT_AUTHENTICATED", refused["error"]!.GetValue<string>());
        // SendAsync asserts that the answer has no error, so this line is the check that the newer
        // session still works.
        await second.SendAsync("GetSpins");
    }

    [Fact]
    public async Task Social_logins_use_verified_tokens_and_link_only_through_them()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient { BaseAddress = server.Url };
        var signIn = new Platform.SignIn.SignInClient(http);
        var account = await signIn.RegisterAsync("facebook", new Protocol.SignInCredentials("ana", "sea-shell", "Ana"));
        Assert.NotNull(account);
        Assert.Null(await signIn.LoginAsync("facebook", new Protocol.SignInCredentials("ana", "wrong")));

        await using var player = await server.JoinAsync("device-c");
        await player.SendAsync(
            "SetUserJsonData",
            new JsonObject
            {
                ["SocialInfo"] = new JsonObject { ["FacebookId"] = "forged", ["DisplayName"] = "Ana" },
            }
        );
        // FacebookId stays empty although the client sent one: a client's own statement does not
        // link an account.
        Assert.Equal("", (await player.RecordAsync())["SocialInfo"]!["FacebookId"]!.GetValue<string>());

        // Neither side is linked yet, so the link succeeds with switching off and the player keeps
        // its id.
        var link = await Connect(player, "facebook", account!.Token, switchIfPossible: false, errorOnSwitch: true);
        Assert.False(link.HasError, link.Error);
        Assert.Equal(player.Id, link.UserId);
        Assert.Equal(account.AccountId, (await player.RecordAsync())["SocialInfo"]!["FacebookId"]!.GetValue<string>());

        await using var other = await server.JoinAsync("device-d");
        // The account now belongs to device-c's player. With switching off and errorOnSwitch set,
        // linking it to a second player has to fail.
        Assert.True(
            (await Connect(other, "facebook", account.Token, switchIfPossible: false, errorOnSwitch: true)).HasError
        );
        // One added character spoils the token, and the link is refused even though switching is
        // allowed here.
        Assert.True(
            (
                await Connect(other, "facebook", account.Token + "x", switchIfPossible: true, errorOnSwitch: false)
            ).HasError
        );
        // The same call with the good token moves this client over to the player that owns the
        // account, so the id returned is the first player's.
        var switched = await Connect(other, "facebook", account.Token, switchIfPossible: true, errorOnSwitch: false);
        Assert.Equal(player.Id, switched.UserId);

        // Logging in by device-c on the same client reaches the linked player, and the login's own
        // script data already carries the account id.
        var device = await other.LoginDeviceAsync("device-c");
        Assert.Equal(account.AccountId, JsonNode.Parse(device.ScriptData!)!["FacebookId"]!.GetValue<string>());
    }

    private static async Task<Platform.Backend.AuthResult> Connect(
        Player player,
        string network,
        string token,
        bool switchIfPossible,
        bool errorOnSwitch
    )
    {
        var done = new TaskCompletionSource<Platform.Backend.AuthResult>();
        player.Client.ConnectSocial(network, token, switchIfPossible, errorOnSwitch, null, done.SetResult);
        return await done.Task.WaitAsync(Player.Wait);
    }
}
