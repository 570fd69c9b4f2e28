/*
 * Plays whole game starts in a test World and then reads back the JSON lines that the game left in
 * the records folder of its device. One test registers through the Facebook button and checks the
 * user properties in analytics.jsonl and the login event in attribution.jsonl. The other starts
 * the same device twice and checks from which event on the second start's records carry the
 * player's island. Both starts share one folder, so a record file goes on growing and a test has
 * to remember where its own part begins.
 */
using System.Globalization;
using Spindrift.Game.Data.Config;
using Spindrift.Platform.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

public sealed class StartupAnalyticsTests : IDisposable
{
    /// <summary>
    /// Stands for the player's device: two GameStarts given this path are two starts of the same
    /// installation. xUnit builds a new instance of the class for each test, so records never mix
    /// between tests.
    /// </summary>
    private readonly TempFolder _device = new();

    /// <summary>The user properties a login and the main scene's start set, with the value each must carry.</summary>
    private static readonly (string Name, Func<string, bool> Holds)[] Properties =
    [
        ("server", v => v == "live"),
        ("facebook", v => v == "True"),
        ("google", v => v == "false"),
        ("apple", v => v == "false"),
        ("BuildVersion", v => v == BuildSettings.ApplicationVersion),
        ("SessionNumber", v => int.TryParse(v, out var n) && n >= 1),
        ("TotalWheelUpgrades", v => int.TryParse(v, out var n) && n >= 0),
        ("FriendsMoneySpent", v => v == "0"),
        ("Island", v => int.TryParse(v, out var n) && n >= 0),
        ("FriendsPlaying", v => v == "0"),
    ];

    [Fact]
    public void A_facebook_start_records_the_login_properties_and_tells_the_attribution_of_the_social_login()
    {
        using var world = new World();
        using (var game = new GameStart(world, _device.Path))
        {
            game.ToAccountPanel();
            game.Finger.Tap("SignInFacebook");
            game.Until(() => game.Finger.CanTap("SignInButton"), "the sign-in dialog");
            game.Type("NameField", "skipper");
            game.Type("PassphraseField", "tide and wind");
            game.Finger.Tap("RegisterButton");
            game.Until(() => game.AtMainScreen, "the main screen");
        }

        // Read only after the inner using has closed the game, so whatever the game writes while
        // closing is in the lines too.
        var lines = new JsonLinesFile(
            Path.Combine(_device.Path, "records", "analytics.jsonl"),
            long.MaxValue,
            TimeProvider.System
        ).ReadAll();
        // A property may be recorded more than once. Grouping keeps the file's order, so Last
        // takes the value written latest, and that is the one which must hold.
        var properties = lines
            .Where(l => (string?)l["kind"] == "property")
            .GroupBy(l => (string)l["name"]!)
            .ToDictionary(g => g.Key, g => (string)g.Last()["value"]!);
        // Gathers the failures rather than stopping at the first, so the message lists them
        // together: a session count of 0 would show as "SessionNumber=0", a property never
        // recorded as "BuildVersion=(none)".
        var wrong = Properties
            .Where(p => !properties.TryGetValue(p.Name, out var value) || !p.Holds(value))
            .Select(p => $"{p.Name}={properties.GetValueOrDefault(p.Name, "(none)")}");
        Assert.Empty(wrong);

        // The social login goes to the install attribution alone.
        Assert.DoesNotContain(lines, l => (string?)l["kind"] == "event" && (string?)l["name"] == "SocialLogin");
        var attribution = new JsonLinesFile(
            Path.Combine(_device.Path, "records", "attribution.jsonl"),
            long.MaxValue,
            TimeProvider.System
        ).ReadAll();
        var socialLogin = Assert.Single(attribution, l => (string?)l["name"] == "SocialLogin");
        // Compares the complete key list, so an additional value, such as an Island, fails the
        // test.
        Assert.Equal(["Metadata_Version"], socialLogin["values"]!.AsObject().Select(p => p.Key));
    }

    [Fact]
    public void Every_event_after_the_start_carries_the_players_island_also_from_another_thread_and_none_before()
    {
        const int Island = 2;
        using var world = new World();
        // The first start exists to create the guest. The player is moved to the island while that
        // game is still open, and the second start then begins with a player already there.
        using (var first = GameStart.AsGuest(world, _device.Path))
            world.PutOnIsland(first.PlayerId, Island);
        // Both starts append to the same file. The count taken between them lets the Skip below
        // leave out the first start's events.
        var before = Recorded("attribution.jsonl").Count;

        using var game = new GameStart(world, _device.Path);
        game.Until(() => game.AtMainScreen && game.Finger.CanTap("Spin"), "the main screen");
        game.WheelLandsOnly(name => name == "Gold1");
        game.Finger.Tap("Spin");
        // Six seconds at 60 frames a second, for the wheel to turn and pay out before the test
        // waits for the menu.
        game.Frames(60 * 6);
        game.Until(() => game.Finger.CanTap("Menu"), "the wheel after its win");
        game.Finger.Tap("Menu");
        game.Until(() => game.Finger.CanTap("MenuIsland"), "the side menu");
        game.Finger.Tap("MenuIsland");
        game.Until(() => game.Finger.CanTap("BuildButton"), "the island");
        game.Finger.Tap("BuildButton");
        game.Frames(60);
        game.Finger.Press(Engine.Key.Escape);
        game.Frames(60);
        // The error is logged from a thread other than the test's, and Join makes sure that the
        // call has returned before the file is read.
        var worker = new Thread(() => game.Host.Log.Error("worker", "a worker failed"));
        worker.Start();
        worker.Join();

        var events = Recorded("attribution.jsonl").Skip(before).ToList();
        var islands = events.Select(e => (string?)e["values"]!["Island"]).ToList();
        // Index of the first event with an island. With islands of null, null, "2", "2" it is 2,
        // and both from there on must be "2". The check for more than 0 rejects two cases at once:
        // 0, where the very first event had an island, and -1, where none had.
        var started = islands.FindIndex(i => i is not null);
        Assert.True(started > 0, "the loading's events carried an island, or no event did");
        Assert.All(islands.Skip(started), i => Assert.Equal(Island.ToString(CultureInfo.InvariantCulture), i));
        var names = events.Skip(started).Select(e => (string)e["name"]!).ToHashSet();
        // The first argument is the required subset, so further event names are allowed. It proves
        // that the island check covered these three kinds of event and not just one.
        Assert.Superset(new HashSet<string> { "Screen", "Resource_Earn", "Error" }, names);
    }

    private IReadOnlyList<System.Text.Json.Nodes.JsonObject> Recorded(string file) =>
        new JsonLinesFile(Path.Combine(_device.Path, "records", file), long.MaxValue, TimeProvider.System).ReadAll();

    public void Dispose() => _device.Dispose();
}
