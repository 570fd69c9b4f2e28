using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Interface;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Tests.Interface;

public sealed class MainHudTests
{
    private sealed class Wallet : IHudWallet
    {
        public void Read(HudResource resource, Action<double> answer) =>
            answer(resource == HudResource.Coins ? 1234 : 3);
    }

    private sealed class Profile : IPlayerProfile
    {
        public string PlayerId => "p1";

        public void GetDisplayName(Action<string> answer) => answer("Rui");
    }

    [Fact]
    public void From_the_menu_to_the_settings_and_back_out_with_the_back_key()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var hud = stage.Run(() => MainHud.Build(stage.Canvas, new Wallet(), new Profile(), "1.0.0"));
        stage.Frames(2);

        stage.Finger.Tap("Menu");
        stage.Seconds(1);
        Assert.Equal(Snapshots.Menu, stage.Sound.currentSnapshot);
        stage.Finger.Tap("MenuSettings");
        stage.Seconds(1);

        Assert.True(hud.Settings.Popup.IsOpen);
        Assert.False(hud.Menu.IsOpen);
        Assert.Equal(["Settings"], stage.Screens.Screens);
        Assert.Equal(Snapshots.GenericOverlay, stage.Sound.currentSnapshot);

        stage.Finger.Press(Key.Escape);
        stage.Seconds(0.5);

        Assert.False(hud.Settings.Popup.IsOpen);
        Assert.Empty(stage.Screens.Screens);
        Assert.Equal(0, stage.Screens.TouchBlocks);
        Assert.Equal(Snapshots.Default, stage.Sound.currentSnapshot);
        Assert.True(stage.Finger.CanTap("Menu"));
    }

    [Fact]
    public void A_menu_closed_and_opened_again_at_once_stays_filled()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var hud = stage.Run(() => MainHud.Build(stage.Canvas, new Wallet(), new Profile(), "1.0.0"));
        stage.Frames(2);
        stage.Finger.Tap("Menu");
        stage.Seconds(1);

        stage.Run(hud.Menu.Close);
        stage.Seconds(0.3);
        stage.Run(hud.Menu.Open);
        stage.Seconds(1);

        Assert.True(stage.Finger.CanTap("MenuSettings"));
    }

    [Fact]
    public void Pushed_messages_show_in_the_box_and_as_banners()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var hud = stage.Run(() => MainHud.Build(stage.Canvas, new Wallet(), new Profile(), "1.0.0"));
        stage.Frames(2);
        var presenter = stage.Host.Slots.Get<IPushPresenter>()!;
        stage.Localization.PlayerName = "Rui";

        stage.Run(() =>
        {
            presenter.ShowBottomText("message_welcome", []);
            presenter.ShowRankChange(3, 2, 5);
        });
        stage.Seconds(1);

        Assert.Equal("Welcome aboard, Rui!", stage.Finger.Reads("Message"));
        Assert.Equal("You're now rank 2 in division 3.", stage.Finger.Reads("BannerText"));
        Assert.Empty(stage.Host.Log.Errors);
    }
}
