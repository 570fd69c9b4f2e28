/*
 * Looks for labels whose words overflow their boxes, using a long player name and a ten-digit coin
 * amount. One HUD is led through four states, the bar, the open menu, the settings popup and the
 * rate-us popup, and Check adds what overflows in each to one list. The single assert at the end
 * reports them together, for the language of that run.
 */
using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Interface;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Sound;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

public sealed class LongerLanguageTests
{
    private static FixedWallet Wallet() => new(others: 999) { Amounts = { [HudResource.Coins] = 9_876_543_210 } };

    private static FixedProfile Profile() => new("6f1c2a9e04b7d3", "Maximiliano Albuquerque");

    [Theory]
    [InlineData(Game.Interface.Texts.Language.English)]
    [InlineData(Game.Interface.Texts.Language.Portuguese)]
    public void Every_word_on_the_shell_fits_its_box(int language)
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts(language);
        var hud = stage.Run(() => MainHud.Build(stage.Canvas, Wallet(), Profile(), "1.0.0"));
        stage.Frames(2);
        stage.Run(() => hud.Top.Handler.UpdateMainTexts());
        stage.Seconds(3);
        var overflowing = new List<string>();

        // Only active labels with some text count. Fits lays the words out in the node's rectangle
        // as it is at that moment, so each state gets its waiting time before the check.
        void Check(string where) =>
            stage.Run(() =>
            {
                foreach (var node in stage.Canvas.SelfAndDescendants(includeInactive: false))
                    if (
                        node.GetComponent<Engine.Text.Label>() is { Text.Length: > 0 } label
                        && label.IsActiveAndEnabled
                        && !InterfaceStage.Fits(label)
                    )
                        overflowing.Add($"{where}: {node.Name} '{label.Text}'");
            });

        Check("bar");
        stage.Run(() =>
        {
            hud.Menu.FillDataOptionsMenu();
            hud.Menu.MovePanel(goOpen: true, goHide: false, instant: false);
        });
        stage.Seconds(1);
        Check("menu");
        stage.Finger.Tap("MenuSettings");
        stage.Seconds(1);
        Check("settings");
        stage.Finger.Tap("Close");
        stage.Run(() => hud.RateUs.Open(null));
        stage.Seconds(1);
        Check("rate us");

        Assert.Empty(overflowing);
    }
}
