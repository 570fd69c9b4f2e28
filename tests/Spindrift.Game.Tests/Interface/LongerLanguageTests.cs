using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Interface;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Tests.Interface;

public sealed class LongerLanguageTests
{
    private sealed class Wallet : IHudWallet
    {
        public void Read(HudResource resource, Action<double> answer) =>
            answer(resource == HudResource.Coins ? 9_876_543_210 : 999);
    }

    private sealed class Profile : IPlayerProfile
    {
        public string PlayerId => "6f1c2a9e04b7d3";

        public void GetDisplayName(Action<string> answer) => answer("Maximiliano Albuquerque");
    }

    [Theory]
    [InlineData(Game.Interface.Texts.Language.English)]
    [InlineData(Game.Interface.Texts.Language.Portuguese)]
    public void Every_word_on_the_shell_fits_its_box(int language)
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts(language);
        var hud = stage.Run(() => MainHud.Build(stage.Canvas, new Wallet(), new Profile(), "1.0.0"));
        stage.Frames(2);
        stage.Run(() => hud.Top.Handler.UpdateMainTexts());
        stage.Seconds(3);
        var overflowing = new List<string>();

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
