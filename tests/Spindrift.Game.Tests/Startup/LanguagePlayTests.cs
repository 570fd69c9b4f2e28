using Spindrift.Game.Data.Backend;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

/// <summary>The language switch as a player makes it, from the settings over a running game.</summary>
public sealed class LanguagePlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void After_a_switch_to_portuguese_no_screen_shows_english_words_or_english_grouping()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var leftovers = new LanguageLeftovers(world.ContentFolder);
        game.Run(() =>
        {
            Host(game)
                .Slots.Get<IPushPresenter>()!
                .ShowBottomText(
                    "message_steal_gotStolen",
                    [() => "Rui", () => GamesparksListener.StolenAmountText(300_000)]
                );
            return true;
        });
        game.Frames(60);

        game.Finger.Tap("Menu");
        game.Frames(70);
        game.Finger.Tap("MenuSettings");
        game.Until(() => game.Finger.CanTap("LanguageNext"), "the settings popup");
        game.Frames(30);
        game.Finger.Tap("LanguageNext");
        game.Until(() => game.Reads("LanguageName") == "Português", "the switch");
        game.Frames(10);
        var found = leftovers.On(game.Host).Select(l => "settings " + l).ToList();
        game.Finger.Tap("Close");
        game.Frames(60);
        Assert.Equal("Rui roubou-te 300.000 moedas!", game.Reads("Message"));
        found.AddRange(leftovers.On(game.Host).Select(l => "wheel " + l));
        game.Finger.Tap("MessageOk");
        game.Frames(60);

        game.SwipeScreens(toLeft: true);
        game.Frames(60);
        found.AddRange(leftovers.On(game.Host).Select(l => "islands " + l));
        game.Finger.Tap("BuildButton");
        game.Frames(60);
        found.AddRange(leftovers.On(game.Host).Select(l => "build " + l));

        Assert.Empty(found);
    }

    private static Engine.Host Host(GameStart game) => game.Host;

    public void Dispose() => _folder.Dispose();
}
