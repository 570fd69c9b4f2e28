/*
 * Drives a guest's running game through the settings to Portuguese, then visits the wheel, islands
 * and build screens looking for text that did not follow the switch or does not fit its label. The
 * finds go into one list that is asserted empty only at the end, so a failure names every
 * offending label together with its screen. The visits must keep their order, because each tap
 * relies on the screen the previous step left open.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

/// <summary>The language switch as a player makes it, from the settings over a running game.</summary>
public sealed class LanguagePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void After_a_switch_to_portuguese_no_screen_shows_english_words_english_grouping_or_clipped_words()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var leftovers = new LanguageLeftovers(world.ContentFolder);
        game.Finger.Tap("Menu");
        game.Frames(70);
        game.Finger.Tap("MenuSettings");
        game.Until(() => game.Finger.CanTap("LanguageNext"), "the settings popup");
        // The thief's message dims the screen under the settings, and follows the switch made over it.
        game.Run(() =>
        {
            // Opened before the switch and passed its arguments as functions, so the amount can be
            // worked out again in the new language.
            Host(game)
                .Slots.Get<IPushPresenter>()!
                .ShowBottomText(
                    "message_steal_gotStolen",
                    [() => "Rui", () => GamesparksListener.StolenAmountText(300_000)]
                );
            return true;
        });
        game.Frames(30);

        game.Finger.Tap("LanguageNext");
        game.Until(() => game.Reads("Title") == "Definições" && game.Finger.CanTap("Close"), "the switch");
        game.Frames(10);
        var found = Look(game, leftovers, "settings");
        game.Finger.Tap("Close");
        game.Frames(60);
        // Passes only if text already on screen is rebuilt: the sentence itself, and 300_000
        // grouped with a dot.
        Assert.Equal("Rui roubou-te 300.000 moedas!", game.Reads("Message"));
        found.AddRange(Look(game, leftovers, "wheel"));
        game.Finger.Tap("MessageOk");
        game.Frames(60);

        game.SwipeScreens(toLeft: true);
        game.Frames(60);
        found.AddRange(Look(game, leftovers, "islands"));
        game.Finger.Tap("BuildButton");
        game.Frames(60);
        found.AddRange(Look(game, leftovers, "build"));

        Assert.Empty(found);
    }

    private static Engine.Host Host(GameStart game) => game.Host;

    /// <summary>Words left in English, and Portuguese words too long for their box even at the smallest size.</summary>
    private static List<string> Look(GameStart game, LanguageLeftovers leftovers, string where)
    {
        var found = leftovers.On(game.Host).Select(l => $"{where} {l}").ToList();
        game.Run(() =>
        {
            // Persistent nodes are searched along with the loaded scenes. Inactive nodes and
            // disabled or empty labels are skipped, since a player sees no words there.
            foreach (var scene in game.Host.Scenes.Loaded.Prepend(game.Host.Scenes.Persistent))
            foreach (var root in scene.Roots)
            foreach (var node in root.SelfAndDescendants(includeInactive: false))
                if (
                    node.GetComponent<Engine.Text.Label>() is { IsActiveAndEnabled: true, Text.Length: > 0 } label
                    && !Interface.InterfaceStage.Fits(label)
                )
                    found.Add($"{where} {node.Name}: '{label.Text}' (does not fit)");
            return true;
        });
        return found;
    }

    public void Dispose() => _folder.Dispose();
}
