/*
 * Drives client logins, account links, session endings and lost connections against a World built
 * anew in each test. World.Join gives a player who has already entered, while World.Connect gives
 * a client that has sent no login yet. Static entry points such as FacebookPlugin.Instance act for
 * whichever player's Run or Call encloses them, so those calls must go through that player. Call
 * waits for the done callback and returns its value, and Until waits for a condition. A test that
 * logs in again closes the connection first and waits for Backend.Available before it goes on.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Preferences;
using Spindrift.Platform.Backend;
using Spindrift.Protocol;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class ConnectionTests
{
    [Fact]
    public void A_device_login_stores_its_identifier_and_enters_the_same_player_again()
    {
        using var world = new World();
        var player = world.Join();
        var first = player.Id;
        // Read before the connection closes, so that the last asserts can tell a reused identifier
        // from a newly made one.
        var guid = player.Run(() => player.Host.Preferences.GetString(PreferenceKeys.DeviceId));

        player.Run(() => player.Backend.CloseConnection(true, CloseType.UNKNOWN));
        // The login below needs a usable backend, so the test waits out the reconnect first.
        player.Until(() => player.Backend.Available);
        player.LoginAsGuest();

        // The hyphenated GUID form has 32 hex digits and 4 hyphens, 36 characters; TryParse alone
        // would also accept the 32-digit form.
        Assert.Equal(36, guid.Length);
        Assert.True(Guid.TryParse(guid, out _));
        Assert.Equal(first, player.Id);
        Assert.Equal(guid, player.Run(() => player.Host.Preferences.GetString(PreferenceKeys.DeviceId)));
        Assert.Empty(player.Overlay.Popups);
    }

    /// <summary>
    /// Linking takes the guest identifier away from the account, so the next device login cannot
    /// return to it and gets both a new player and a new stored identifier.
    /// </summary>
    [Fact]
    public void A_guest_whose_account_was_linked_to_a_social_account_starts_over_as_a_new_guest()
    {
        using var world = new World();
        var player = world.Join();
        var guest = player.Id;
        var guid = player.Run(() => player.Host.Preferences.GetString(PreferenceKeys.DeviceId));
        var (signedIn, token) = player.Call<(bool, string)>(done =>
            FacebookPlugin.Instance.SignIn(
                new SignInCredentials("mira", "tide-pool-42", "Mira"),
                true,
                (ok, t) => done((ok, t))
            )
        );
        // The false asks for a link to the current player only, not a switch to another one.
        // Throwing in the failure callback stops the test at a refusal instead of leaving Call
        // waiting for done.
        player.Call(done =>
            player.Backend.AuthenticateFB(token, false, done, _ => throw new InvalidOperationException("link refused"))
        );
        Assert.True(signedIn);
        // Proves that the link reached the stored record before the reconnect; without it, a
        // changed player id below could not be put down to the link.
        Assert.False(string.IsNullOrEmpty(player.Stored.Text("SocialInfo.FacebookId")));

        player.Run(() => player.Backend.CloseConnection(true, CloseType.UNKNOWN));
        player.Until(() => player.Backend.Available);
        // The outdated device identifier must not surface as a failure: Authenticate still reports
        // true, and no popup appears.
        var entered = player.Call<bool>(done => player.Backend.Authenticate(done));

        Assert.True(entered);
        Assert.NotEqual(guest, player.Id);
        Assert.NotEqual(guid, player.Run(() => player.Host.Preferences.GetString(PreferenceKeys.DeviceId)));
        Assert.Empty(player.Overlay.Popups);
    }

    /// <summary>
    /// The second argument of AuthenticateFB decides the outcome for a token that belongs to
    /// another player: false is refused, true moves the client to the owner.
    /// </summary>
    [Fact]
    public void A_social_login_switches_to_the_owner_but_a_link_to_someone_elses_account_is_refused()
    {
        using var world = new World();
        var owner = world.Join("owner");
        var token = owner
            .Call<(bool, string)>(done =>
                FacebookPlugin.Instance.SignIn(
                    new SignInCredentials("owner", "harbour-lights", "Owner"),
                    true,
                    (ok, t) => done((ok, t))
                )
            )
            .Item2;
        // Ties the token to the owner first, which is what makes it already taken when the other
        // player presents it.
        owner.Call(done => owner.Backend.AuthenticateFB(token, false, done, _ => { }));
        var other = world.Join("other");

        // Success hands over null, so an unexpected link ends the wait and then fails at
        // refusal.Error rather than hanging.
        var refusal = other.Call<AuthResult>(done =>
            other.Backend.AuthenticateFB(token, false, () => done(null!), done)
        );
        other.Call(done => other.Backend.AuthenticateFB(token, true, done, _ => { }));

        Assert.Contains("ALREADY_ASSOCIATED", refusal.Error);
        Assert.Equal(owner.Id, other.Id);
    }

    /// <summary>
    /// Connect leaves the Apple plugin without an account, and the empty Wire.Sent shows that the
    /// error arises in the client, before any request.
    /// </summary>
    [Fact]
    public void An_apple_login_without_a_signed_in_account_fails_with_51_and_sends_nothing()
    {
        using var world = new World();
        var player = world.Connect();

        var failure = player.Call<AuthResult>(done =>
            player.Backend.AuthenticateApple("Nick", true, () => done(null!), done)
        );

        Assert.Equal("""{"error":51}""", failure.Error);
        Assert.Empty(player.Wire.Sent);
    }

    [Fact]
    public void An_apple_account_is_registered_once_and_logged_into_afterwards()
    {
        using var world = new World();
        var player = world.Connect();
        // AuthenticateApple receives no token as an argument; it depends on this sign-in having
        // happened, as the error 51 test shows for a client without one.
        player.Call<(bool, string)>(done =>
            ApplePlugin.Instance.SignIn(
                new SignInCredentials("orchard", "apple-blossom-9", "Ori"),
                true,
                (ok, t) => done((ok, t))
            )
        );

        player.Call(done =>
            player.Backend.AuthenticateApple("Ori", true, done, _ => throw new InvalidOperationException("refused"))
        );
        var first = player.Id;
        player.Run(() => player.Backend.CloseConnection(true, CloseType.UNKNOWN));
        player.Until(() => player.Backend.Available);
        player.Call(done =>
            player.Backend.AuthenticateApple("Ori", true, done, _ => throw new InvalidOperationException("refused"))
        );

        // Two empty ids would also be equal, so this guards the comparison that follows.
        Assert.NotEqual("", first);
        Assert.Equal(first, player.Id);
        Assert.Equal("Ori", player.Stored.Text("SocialInfo.DisplayName"));
    }

    /// <summary>
    /// The overlay has a delay of five seconds: 4.5 seconds after the loss it is still hidden, and
    /// 0.6 more brings the total to 5.1, when it shows.
    /// </summary>
    [Fact]
    public void A_lost_connection_shows_the_overlay_after_five_seconds_and_hides_it_when_the_client_is_back()
    {
        using var world = new World();
        var player = world.Join();
        var id = player.Id;

        world.DropConnections();
        player.Until(() => player.Backend.IsReconnecting);
        player.Advance(4.5);
        // Sampled now, because the overlay's state has changed again by the time the asserts run.
        var early = player.Overlay.Showing;
        player.Advance(0.6);
        var late = player.Overlay.Showing;
        player.Until(() => !player.Backend.IsReconnecting);
        // A request answered with script data, without the test logging in again, shows that the
        // player's session survived the reconnect.
        var spins = player.Call<EventResponse>(done => GamesparksPlugin.Instance.SendRequest("GetSpins", done, null));

        Assert.False(early);
        Assert.True(late);
        Assert.False(player.Overlay.Showing);
        Assert.Equal(id, player.Id);
        Assert.True(spins.HasScriptData);
        Assert.Empty(player.Overlay.Popups);
    }

    /// <summary>
    /// Without a login there is no session to restore, so IsReconnecting stays false even after 6
    /// seconds, one more than the overlay's delay.
    /// </summary>
    [Fact]
    public void A_connection_lost_before_any_login_never_shows_the_overlay()
    {
        using var world = new World();
        var player = world.Connect();

        world.DropConnections();
        player.Settle();
        player.Advance(6);

        Assert.False(player.Backend.IsReconnecting);
        Assert.False(player.Overlay.Showing);
    }

    [Fact]
    public void A_second_login_of_the_same_player_ends_the_first_session_with_its_popup_once()
    {
        using var world = new World();
        var first = world.Join("first");
        var guid = first.Run(() => first.Host.Preferences.GetString(PreferenceKeys.DeviceId));
        var second = world.Connect("second");
        // Copying the identifier before the login makes the second client enter as the first
        // client's player.
        second.Run(() => second.Host.Preferences.SetString(PreferenceKeys.DeviceId, guid));

        second.LoginAsGuest();
        first.Until(() => first.Overlay.Popups.Count == 1);
        // Closing after the popup has appeared checks that the same session ending is not
        // announced twice.
        first.Run(() => first.Backend.CloseConnection(false, CloseType.UNKNOWN));
        first.Run(first.Overlay.PressButton);
        first.Until(() => first.Backend.Available);

        Assert.Equal(first.Overlay.Popups, ["network_sessionTerminated"]);
        // After the button the first client is connected again but not logged in, so it does not
        // throw the second one out in turn.
        Assert.Equal("", first.Backend.UserID);
        Assert.NotEqual("", second.Id);
    }

    /// <summary>
    /// GetServer both passes the type to its callback and keeps it in CurrentServerType; neither
    /// needs a player, hence Connect.
    /// </summary>
    [Fact]
    public void The_server_choice_reads_the_served_version_document_before_any_login()
    {
        using var world = new World();
        var player = world.Connect();

        var type = player.Call<ServerType>(done => VersionManager.GetServer(done));

        Assert.Equal(ServerType.Live, type);
        Assert.Equal(ServerType.Live, player.Run(() => VersionManager.CurrentServerType));
    }

    [Fact]
    public void A_first_google_login_makes_a_player_linked_to_that_account_with_its_name()
    {
        using var world = new World();
        var player = world.Connect();
        var (signedIn, code) = player.Call<(bool, string)>(done =>
            GooglePlugin.Instance.SignIn(
                new SignInCredentials("gale", "north-wind-3", "Gale"),
                true,
                (ok, c) => done((ok, c))
            )
        );
        // A wrong password yields false and an empty code. It must not undo the earlier sign-in:
        // IsSignedIn stays true and the first code is still accepted below.
        var wrong = player.Call<(bool, string)>(done =>
            GooglePlugin.Instance.SignIn(new SignInCredentials("gale", "south-wind"), false, (ok, c) => done((ok, c)))
        );

        player.Call(done =>
            player.Backend.AuthenticateGP(code, true, done, _ => throw new InvalidOperationException("refused"))
        );

        Assert.True(signedIn);
        Assert.Equal((false, ""), wrong);
        Assert.True(player.Run(() => GooglePlugin.Instance.IsSignedIn));
        Assert.NotEqual("", player.Id);
        Assert.Equal(player.Run(() => GooglePlugin.Instance.AccountId), player.Stored.Text("SocialInfo.GoogleId"));
        Assert.Equal("Gale", player.Stored.Text("SocialInfo.DisplayName"));
    }
}
