/*
 * Drives the HUD through quick menu changes, notification flags and pushed messages, and reads the
 * result back through the finger. Each test builds the HUD on the stage's canvas with a fixed
 * wallet and profile, lets two frames pass, then changes it inside Run and steps time where
 * something has to move.
 */
using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Interface;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Sound;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

public sealed class MainHudTests
{
    private static FixedWallet Wallet() => new(others: 3) { Amounts = { [HudResource.Coins] = 1234 } };

    private static FixedProfile Profile() => new("p1", "Rui");

    [Fact]
    public void A_menu_closed_and_opened_again_at_once_stays_filled()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var hud = stage.Run(() => MainHud.Build(stage.Canvas, Wallet(), Profile(), "1.0.0"));
        stage.Frames(2);
        stage.Run(() => Open(hud.Menu));
        stage.Seconds(1);

        stage.Run(() => hud.Menu.MovePanel(goOpen: false, goHide: false, instant: false));
        // Only 18 frames pass before the menu opens again. Whatever the closing does at its end
        // must not empty the entries that Open has just filled in.
        stage.Seconds(0.3);
        stage.Run(() => Open(hud.Menu));
        stage.Seconds(1);

        Assert.True(stage.Finger.CanTap("MenuSettings"));
        Assert.True(stage.Finger.CanTap("Menu"));
    }

    [Fact]
    public void The_menu_buttons_badge_counts_the_set_flags_and_hides_while_the_strip_is_down()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var hud = stage.Run(() => MainHud.Build(stage.Canvas, Wallet(), Profile(), "1.0.0"));
        stage.Frames(2);
        // Three of seven flags are set, so the badge reads 3. The lambda below hands out this same
        // list, so the test can change flags in place and then ask for a new count.
        var flags = new List<bool> { true, false, true, false, false, false, true };
        hud.Menu.Flags = () => flags;
        // Null means that no badge can be found, which keeps a hidden badge apart from one that
        // shows a number.
        string? Badge() => stage.Finger.Find("MenuBadge") is null ? null : stage.Finger.Reads("MenuBadge");

        stage.Run(hud.Menu.TryToShowGenericNotificationIcon);
        var three = Badge();
        stage.Run(() => hud.Menu.ShowNotifications(false));
        var down = Badge();
        // The count drops to two while the strip is down, so the badge must come back with 2 and
        // not with the 3 it showed before.
        flags[0] = false;
        stage.Run(hud.Menu.TryToShowGenericNotificationIcon);
        stage.Run(() => hud.Menu.ShowNotifications(true));
        var two = Badge();
        flags.Clear();
        flags.AddRange(Enumerable.Repeat(false, 7));
        stage.Run(hud.Menu.TryToShowGenericNotificationIcon);

        Assert.Equal(("3", null, "2", null), (three, down, two, Badge()));
    }

    private static void Open(MainOptionsHUDHandler menu)
    {
        // Filled before it moves, so the panel slides in with its entries in place.
        menu.FillDataOptionsMenu();
        menu.MovePanel(goOpen: true, goHide: false, instant: false);
    }

    [Fact]
    public void Pushed_messages_show_in_the_box_and_as_banners()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var hud = stage.Run(() => MainHud.Build(stage.Canvas, Wallet(), Profile(), "1.0.0"));
        stage.Frames(2);
        var presenter = stage.Host.Slots.Get<IPushPresenter>()!;
        // Set before the welcome message is asked for, because its text contains the name.
        stage.Localization.PlayerName = "Rui";

        stage.Run(() =>
        {
            presenter.ShowBottomText("message_welcome", []);
            presenter.ShowRankChange(3, 2, 5);
        });
        stage.Seconds(1);

        Assert.Equal("Welcome aboard, Rui!", stage.Finger.Reads("Message"));
        // A rank change from place 6 to place 3 (the push counts from 0) is a move up, with the crown of its division.
        Assert.Equal("You climbed in your league room!", stage.Finger.Reads("BannerText"));
        Assert.Equal("6", stage.Finger.Reads("RankBefore"));
        stage.Seconds(2);
        Assert.Equal("3", stage.Finger.Reads("RankNow"));
        Assert.Empty(stage.Host.Log.Errors);
    }
}
