/*
 * Tests the screen registry and the side menu, mostly in a whole game started as a guest and
 * played by taps and key presses. The registry's error cases need no game and use a bare host.
 * Game objects are read inside game.Run, and frames are run between an action and its check so
 * that popups and the menu can move. xUnit makes a new instance of the class for each test, so
 * each gets its own temporary folder.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Settings;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App;

/// <summary>Screens opened by their flow screen, and side-menu entries added after the menu stands.</summary>
public sealed class ScreenRegistryPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_registered_popup_opens_by_its_flow_screen_and_calls_back_once_as_the_back_key_closes_it()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var hud = game.Run(() => game.InMain<HUDManager>());
        var settings = game.Run(() => game.InMain<SettingsHUDHandler>());
        // A counter and not a flag, so that a callback made twice would fail the test.
        var closed = 0;

        Assert.True(game.Run(() => hud.OpenScreen(FlowScreen.Settings, () => closed++)));
        game.Frames(30);

        // The popup and the registry must agree that the screen is open, since the registry
        // answers for it by flow screen.
        Assert.True(game.Run(() => settings.Popup.IsOpen && hud.screens.IsOpen(FlowScreen.Settings)));
        game.Finger.Press(Key.Escape);
        game.Frames(30);

        Assert.False(game.Run(() => hud.screens.IsOpen(FlowScreen.Settings)));
        Assert.Equal(1, closed);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void Asking_for_a_screen_nobody_registered_is_an_error_and_a_second_registration_keeps_the_first()
    {
        using var host = new BareHost();
        var registry = new ScreenRegistry();
        var opened = new List<string>();
        RegisteredScreen Screen(string who) =>
            new()
            {
                Flow = FlowScreen.PetRoom,
                Open = _ => opened.Add(who),
                Close = () => { },
                IsOpen = () => false,
            };

        // Starts as true so that the false checked below can only have come from Open.
        var unknown = true;
        host.Run(() =>
        {
            registry.Register(Screen("first"));
            // Same flow screen as the first, so this registration is refused with one error. The
            // request for Leaderboards adds the other, which makes the two errors counted below.
            registry.Register(Screen("second"));
            unknown = registry.Open(FlowScreen.Leaderboards);
            registry.Open(FlowScreen.PetRoom);
        });

        Assert.False(unknown);
        Assert.Equal(["first"], opened);
        Assert.Equal(2, host.Host.Log.Errors.Count);
    }

    [Fact]
    public void An_entry_added_after_the_menu_stands_keeps_the_panel_s_top_and_the_screen_and_opens_on_a_tap()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var menu = game.Run(() => game.InMain<MainOptionsHUDHandler>());
        // Measured before the entry is added, as the height and top edge to compare with later.
        var before = game.Run(() => (menu.panelRect.SizeDelta.Y, Top: Top(menu.panelRect)));
        var tapped = 0;

        game.Run(() =>
        {
            menu.entries.Add(new MenuEntry("MenuExtra", "menu_settings", () => tapped++));
            return true;
        });
        game.Finger.Tap("Menu");
        game.Frames(70);
        game.Finger.Tap("MenuExtra");

        var after = game.Run(() => (menu.panelRect.SizeDelta.Y, Top: Top(menu.panelRect)));
        Assert.Equal(1, tapped);
        Assert.True(after.Y >= before.Y, $"the panel shrank to {after.Y} units");
        // The top may move by half a unit at most, so room for a new entry has to come from the
        // panel's lower edge.
        Assert.Equal(before.Top, after.Top, 0.5f);
        // Heights run downwards from 0 at the canvas's top to -1280 at its bottom. A panel with
        // its top at -100 and a height of 900 ends at -1000 and passes.
        Assert.True(
            after.Top - after.Y >= -CanvasHeight,
            $"the panel's bottom is {after.Top - after.Y}, off the screen"
        );
        Assert.Equal("MenuExtra", game.Run(() => menu.entries.Names[^1]));
    }

    private const float CanvasHeight = 1280;

    /// <summary>
    /// Takes the position as the panel's middle: a position of -500 with a height of 800 gives a
    /// top of -100.
    /// </summary>
    private static float Top(Node panel) => panel.Position.Y + panel.SizeDelta.Y / 2;

    public void Dispose() => _folder.Dispose();
}
