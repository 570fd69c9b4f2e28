using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

/// <summary>Every label a player meets, in both languages: its words fit its box, and a box on a ribbon or a
/// button's dome keeps them on the picture's face.</summary>
public sealed class LabelFitPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Every_label_of_every_screen_fits_its_box_and_stays_on_its_picture_in_english_and_portuguese()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);

        var found = Walk(game, "en");
        game.Finger.Tap("Menu");
        game.Frames(70);
        game.Finger.Tap("MenuSettings");
        game.Until(() => game.Finger.CanTap("LanguageNext"), "the settings popup");
        game.Frames(30);
        game.Finger.Tap("LanguageNext");
        game.Until(() => game.Reads("Title") == "Definições" && game.Finger.CanTap("Close"), "the switch");
        game.Frames(10);
        found.AddRange(Look(game, "pt settings"));
        game.Finger.Tap("Close");
        game.Frames(60);
        found.AddRange(Walk(game, "pt"));

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>The wheel, the side menu, the island and its build list, back at the wheel at the end.</summary>
    private static List<string> Walk(GameStart game, string language)
    {
        var found = Look(game, $"{language} wheel");
        game.Finger.Tap("Menu");
        game.Frames(70);
        found.AddRange(Look(game, $"{language} menu"));
        game.Finger.Tap("MenuWheel");
        game.Frames(70);
        game.SwipeScreens(toLeft: true);
        game.Frames(60);
        found.AddRange(Look(game, $"{language} island"));
        game.Finger.Tap("BuildButton");
        game.Frames(60);
        found.AddRange(Look(game, $"{language} build"));
        game.Finger.Tap("CloseBuild");
        game.Frames(60);
        game.SwipeScreens(toLeft: false);
        game.Frames(60);
        return found;
    }

    private static List<string> Look(GameStart game, string where) =>
        [.. LabelFit.On(game.Host).Select(fault => $"{where} {fault}")];

    public void Dispose() => _folder.Dispose();
}
