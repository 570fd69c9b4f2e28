/*
 * Plays the start of the game from splash to main screen as a player would, by taps, keys and
 * waits, and checks what is shown, stored and logged. The tests cover first and repeated starts,
 * network logins, logging out, changing the language, lost or late servers and a failing profile
 * query. Each drives a GameStart: Run does work inside the game, Frames lets it go on for a fixed
 * count, and Until lets it go on till a condition holds. A second GameStart on the same folder is
 * the next start of the same device, which is how lasting state is checked.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Preferences;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Settings;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.SceneSetup;
using Spindrift.Server;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

public sealed class StartupPlayTests : IDisposable
{
    /// <summary>
    /// Keeps what the game stores between starts. A test that opens a second GameStart on this path
    /// must dispose the first one beforehand.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// A start that resumes a raid runs its start-up steps a second after the raid's end; the news opened in that
    /// gap stays the top screen, and its close leaves the wheel on top with no entry of its own left below.
    /// </summary>
    [Fact]
    public void The_news_opened_before_a_held_start_up_runs_stays_on_top_and_closing_it_gives_back_the_wheel()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var app = game.Run(() => Game.App.MVCApplication.instance!);
        game.Run(() =>
        {
            // The queued step is the call that moves the queue on, so it finishes itself at once
            // and the queue can run to its end with no popup to close.
            app.startupQueue.Add(app.NextStartupStep);
            game.InMain<Game.Social.News.NewsfeedList>().Open();
            return true;
        });
        game.Frames(60);
        game.Run(() =>
        {
            app.StartStartupQueue();
            return true;
        });
        game.Until(() => game.Run(() => !app.StartupRunning), "the start-up's end");
        // Taken before the Escape key closes the news, since the screen on top is a different one
        // afterwards.
        var withNews = game.Run(Game.App.FlowManager.CurrentOpenedScreen);

        game.Finger.Press(Key.Escape);
        game.Frames(2 * 60);

        Assert.Equal("Newsfeed", withNews);
        Assert.Equal("Roulette", game.Run(Game.App.FlowManager.CurrentOpenedScreen));
        // The check above sees the top screen only. Going through the list of opened screens also
        // catches a second Newsfeed entry left underneath the wheel.
        Assert.DoesNotContain(
            Game.App.FlowScreen.Newsfeed,
            game.Run(() => game.Host.Slots.Get<Game.App.FlowManager>()!.Opened.ToList())
        );
    }

    [Fact]
    public void A_first_start_shows_the_panel_and_a_guest_reaches_the_main_screen_and_the_next_start_goes_straight_there()
    {
        using var world = new World();
        string firstId;
        var warnings = new List<string>();
        // Entries can arrive while the test reads the list, so each access takes the same lock.
        void Collect(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Warning)
                lock (warnings)
                    warnings.Add($"{entry.Tag}: {entry.Message}");
        }
        using (var first = new GameStart(world, _folder.Path))
        {
            // Subscribed once the constructor has returned, so entries logged during construction
            // are not collected.
            first.Host.Log.Written += Collect;
            first.ToAccountPanel();
            first.Finger.Tap("Guest");
            first.Until(() => first.AtMainScreen, "the main screen");
            // Kept in a local because the game is disposed at the end of this block, while the id
            // is compared with the second start's.
            firstId = first.PlayerId;
        }
        // Checked after the first game is closed, so a warning logged during its shutdown fails
        // the test as well.
        lock (warnings)
            Assert.Empty(warnings);
        using var second = new GameStart(world, _folder.Path);
        // Found in the cache, the bundles are a success to tell, not a warning.
        second.Host.Log.Written += Collect;
        // Waits for either outcome. If the account panel came up by mistake, the wait would still
        // end and the next assertion would name the failure, instead of a timeout.
        second.Until(() => second.AtMainScreen || second.Finger.CanTap("Guest"), "the main screen");
        Assert.False(second.Finger.CanTap("Guest"));
        Assert.Equal(firstId, second.PlayerId);
        lock (warnings)
            Assert.Empty(warnings);
    }

    [Fact]
    public void A_game_opened_before_its_server_listens_keeps_the_splash_until_it_is_connected_and_then_goes_on()
    {
        using var world = new World();
        using var game = GameStart.Unconnected(world, _folder.Path);

        // Twice the logo's time in frames, so the splash has had the chance to go away by itself.
        // The cast cuts to whole frames before doubling: 2.5 seconds would give 150, then 300.
        game.Frames(2 * (int)(PlaySplash.LogoSeconds * 60));

        // Filters on IsShown, so another scene may already be loaded as long as it stays hidden.
        Assert.Equal(
            [SceneCatalog.Splash],
            game.Run(() => game.Host.Scenes.Loaded.Where(s => s.IsShown).Select(s => s.Name).ToList())
        );
        Assert.Empty(game.Host.Log.Errors);
        game.Connect();
        game.ToAccountPanel();
    }

    /// <summary>
    /// Each row gives the button to tap, the login kind that must be remembered on the device, and
    /// the key under SocialInfo that must be filled on the server.
    /// </summary>
    [Theory]
    [InlineData("SignInFacebook", LoginKind.Facebook, "FacebookId")]
    [InlineData("SignInGoogle", LoginKind.GooglePlayGames, "GoogleId")]
    public void Each_network_on_the_panel_signs_in_with_an_account_of_this_server(
        string button,
        LoginKind kind,
        string linkedId
    )
    {
        using var world = new World();
        using var game = new GameStart(world, _folder.Path);
        game.ToAccountPanel();
        game.Finger.Tap(button);
        game.Until(() => game.Finger.CanTap("SignInButton"), "the sign-in dialog");

        game.Type("NameField", "skipper");
        game.Type("PassphraseField", "tide and wind");
        // The world is new, so no such account exists and signing in must be refused first.
        // Registering then uses the words still in the fields, which shows that the refusal kept
        // the dialog open and filled.
        game.Finger.Tap("SignInButton");
        game.Until(() => game.Reads("SignInFailure") is { Length: > 0 }, "the refusal of an unknown account");
        Assert.True(game.Finger.CanTap("RegisterButton"));

        game.Finger.Tap("RegisterButton");
        game.Until(() => game.AtMainScreen, "the main screen");
        Assert.Equal((int)kind, game.Run(() => game.Host.Preferences.GetInt(PreferenceKeys.LastLogin, 0)));
        // The preference above is the device's side of the login; this is the server's side, where
        // the linked id must be neither missing nor empty.
        var stored = world.Stored(game.PlayerId);
        Assert.False(string.IsNullOrEmpty(stored["SocialInfo"]?[linkedId]?.GetValue<string>()));
    }

    [Fact]
    public void The_back_key_leaves_the_consent_question_open_and_closes_the_sign_in_dialog_to_the_account_panel()
    {
        using var world = new World();
        using var game = new GameStart(world, _folder.Path);
        game.Until(() => game.Finger.CanTap("Agree"), "the consent popup");

        game.Finger.Press(Key.Escape);
        // Half a second for a wrongly accepted key to take effect; an immediate check could pass
        // before the popup had reacted.
        game.Frames(30);
        Assert.True(game.Finger.CanTap("Agree"));

        game.ToAccountPanel();
        game.Finger.Tap("SignInFacebook");
        game.Until(() => game.Finger.CanTap("SignInButton"), "the sign-in dialog");
        game.Finger.Press(Key.Escape);
        game.Until(() => game.Finger.CanTap("Guest"), "the account panel");
        Assert.False(game.Finger.CanTap("SignInButton"));
    }

    [Fact]
    public void Logging_out_in_the_settings_brings_back_the_account_panel_and_a_new_login_plays_on()
    {
        using var world = new World();
        using var game = new GameStart(world, _folder.Path);
        game.ToAccountPanel();
        game.Finger.Tap("Guest");
        game.Until(() => game.AtMainScreen, "the main screen");

        game.Finger.Tap("Menu");
        game.Until(() => game.Finger.CanTap("MenuSettings"), "the side menu");
        game.Finger.Tap("MenuSettings");
        game.Until(() => game.Finger.CanTap("Logout"), "the settings");
        game.Finger.Tap("Logout");

        game.Until(() => game.Finger.CanTap("Guest"), "the account panel again");
        // The default is -1, so a missing key would fail here: logging out has to leave a stored
        // 0.
        Assert.Equal(0, game.Run(() => game.Host.Preferences.GetInt(PreferenceKeys.LastLogin, -1)));

        game.Finger.Tap("Guest");
        game.Until(() => game.AtMainScreen, "the main screen again");
        Assert.Empty(game.Run(() => game.Host.Log.Errors.ToList()));

        // The bar of the new main scene follows the wallet that serves the game: a steal shows on it.
        var robber = world.Join("robber");
        var victim = game.PlayerId;
        robber.Run(() => UserDB.StealTarget(victim, 5_000, false, GameStatus.GAMEPLAY_DEFAULT, _ => { }, _ => { }));
        // Writes the server's cash as the bar does, whole and with grouping, so 95000 becomes
        // "95,000". It is a function and not a value because the wait below has to read the stored
        // amount anew on each try.
        string Stored() =>
            ((long)world.Stored(victim)["UserResources"]!["Cash"]!.GetValue<double>()).ToString(
                "N0",
                CultureInfo.InvariantCulture
            );
        game.Until(() => game.Reads("Coins") == Stored(), "the stolen coins gone from the bar");
    }

    [Fact]
    public void Switching_the_language_in_the_settings_refills_the_open_words_and_lasts_to_the_next_start()
    {
        using var world = new World();
        using (var game = new GameStart(world, _folder.Path))
        {
            game.ToAccountPanel();
            game.Finger.Tap("Guest");
            game.Until(() => game.AtMainScreen, "the main screen");
            game.Finger.Tap("Menu");
            game.Until(() => game.Finger.CanTap("MenuSettings"), "the side menu");
            game.Finger.Tap("MenuSettings");
            game.Until(() => game.Reads("Title") == "Settings", "the settings");

            // One tap moves from English to Portuguese, and the popup's title must change while it
            // stays open.
            game.Finger.Tap("LanguageNext");
            game.Until(() => game.Reads("Title") == "Definições", "the settings in Portuguese");
            game.Finger.Press(Key.Escape);
            game.Frames(120);
            Assert.Empty(StillInEnglish(game));
            // A leftward swipe moves from the wheel to the building screen, so the second check
            // covers labels that were not in view during the first.
            game.Finger.Swipe(new(560, 640), new(160, 640));
            game.Frames(120);
            Assert.Empty(StillInEnglish(game));
        }
        using var next = new GameStart(world, _folder.Path);
        next.Until(() => next.AtMainScreen, "the main screen");
        // Falls back to English, so a choice that was never saved reads as English and fails.
        Assert.Equal(
            Language.Portuguese,
            next.Run(() => next.Host.Preferences.GetInt(Settings.PP_LanguageKey, Language.English))
        );
    }

    /// <summary>Shown labels whose words are English where Portuguese has others.</summary>
    private static List<string> StillInEnglish(GameStart game)
    {
        static Dictionary<string, string> Texts(string language) =>
            JsonNode.Parse(File.ReadAllText(Path.Combine(World.ShippedContent, "texts", language + ".json")))!["Texts"]!
                .AsObject()
                .ToDictionary(p => p.Key, p => p.Value!.GetValue<string>());
        var (english, portuguese) = (Texts("en"), Texts("pt"));
        // Keeps the English texts whose key has a different Portuguese wording. A text that is the
        // same in both languages, or whose key Portuguese lacks, is left out, since showing it
        // proves nothing about the switch.
        var onlyEnglish = english
            .Where(p => portuguese.GetValueOrDefault(p.Key) is { } other && other != p.Value)
            .Select(p => p.Value)
            .ToHashSet();
        // Walks the active nodes of the persistent scene as well as the loaded ones. OfType drops
        // the nulls from nodes without a label. The whole text must match, so a label that puts a
        // number into a sentence is not recognised.
        return game.Run(() =>
            game
                .Host.Scenes.Loaded.Prepend(game.Host.Scenes.Persistent)
                .SelectMany(scene => scene.Roots)
                .SelectMany(root => root.SelfAndDescendants(includeInactive: false))
                .Select(node => node.GetComponent<Label>())
                .OfType<Label>()
                .Where(label => onlyEnglish.Contains(label.Text))
                .Select(label => $"{label.Node.Name}: {label.Text}")
                .ToList()
        );
    }

    [Fact]
    public void A_lost_connection_comes_back_by_itself_and_play_goes_on()
    {
        using var world = new World();
        using var game = new GameStart(world, _folder.Path);
        game.ToAccountPanel();
        game.Finger.Tap("Guest");
        game.Until(() => game.AtMainScreen, "the main screen");
        var id = game.PlayerId;

        world.DropConnections();
        game.Until(() => game.AtMainScreen && game.Run(() => game.Backend.Available), "the connection back");
        // The same id shows that play went on with the same guest and not with a newly created
        // one.
        Assert.Equal(id, game.PlayerId);
        Assert.False(game.Run(() => game.Backend.ShowingError));
    }

    [Fact]
    public async Task With_the_server_down_the_game_says_it_is_connecting_and_plays_once_the_server_is_up()
    {
        var content = World.ShippedContent;
        // The port is chosen before anything listens on it. The game gets the address first and
        // the server opens on it later, so the game's own retries have to find it.
        var port = Loopback.FreePort();
        var address = new Uri($"http://127.0.0.1:{port}/");
        // Game and server are given the same fake clock, so they agree on the time.
        var time = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(World.StartTime);
        using var game = new GameStart(address, content, time, _folder.Path);
        var connecting = game.Run(() => BuiltInWords.Connecting(Settings.GetCurrentLanguage(game.Host)));
        game.Until(() => game.Reads("Percentage") == connecting, "the connecting words");
        // Two more seconds without a server: the account panel must not appear merely because time
        // passes.
        game.Frames(120);
        Assert.False(game.Finger.CanTap("Guest"));

        // The server's data gets a folder of its own, apart from the device folder that the game
        // writes to.
        using var serverData = new TempFolder("spindrift-late-server");
        var server = await ServerHost.StartAsync(
            new ServerOptions
            {
                Urls = address.ToString().TrimEnd('/'),
                DataFolder = serverData.Path,
                ContentFolder = content,
                Time = time,
                RivalsRaid = false,
                NewPlayerStatus = Players.FreePlay,
            },
            CancellationToken.None
        );
        // The server is disposed in the finally block, also when a wait fails. The usings unwind
        // only after that, so its data folder is still there while it shuts down.
        try
        {
            game.ToAccountPanel();
            game.Finger.Tap("Guest");
            game.Until(() => game.AtMainScreen, "the main screen");
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    /// <summary>A network that says it is signed in but fails every profile query.</summary>
    private sealed class FailingProfile(Engine.Host host) : GooglePlugin(host)
    {
        public override void IsLogged(Action<bool> loggedCB) => loggedCB(true);

        /// <summary>
        /// Never calls the success callback, so a start that waited for a profile alone would hang.
        /// With no error callback given, nothing is called at all.
        /// </summary>
        public override void GetUserInfo(Action<SignInUser> userInfoCB, Action<int>? errorCB) =>
            errorCB?.Invoke((int)Game.Data.Backend.ErrorCode.GOOGLE_UNKNOWN_ERROR);
    }

    [Fact]
    public void A_failed_profile_query_counts_as_answered_and_the_start_goes_on()
    {
        using var world = new World();
        using var game = new GameStart(world, _folder.Path);
        game.Run(() =>
        {
            // Stored under the type GooglePlugin, so code that looks up that slot gets the failing
            // one. It has to be in place before the account panel, ahead of the login.
            game.Host.Slots.Set<GooglePlugin>(new FailingProfile(game.Host));
            return true;
        });

        game.ToAccountPanel();
        game.Finger.Tap("Guest");
        game.Until(() => game.AtMainScreen, "the main screen");

        Assert.True(game.Finger.CanTap("Spin"));
    }

    public void Dispose() => _folder.Dispose();
}
