using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

/// <summary>The side menu on the main screen, over what else is up when it opens.</summary>
public sealed class SideMenuPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void The_open_menu_covers_the_wheel_upgrade_raised_over_the_full_blocker_and_closes_back_to_it()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var view = game.Run(() => game.InMain<RouletteView>());
        var cards = false;
        game.Run(() =>
        {
            InventoryManager.instance!.SetResource(UserResourcesKey.CRouletteUpgrade, 1, _ => cards = true);
            return true;
        });
        game.Until(() => cards, "the upgrade card");
        game.Run(() =>
        {
            view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(false, true, null));
            return true;
        });
        game.Until(() => game.Finger.CanTap("Upgrade"), "the upgrade offer");

        var menu = game.Run(() => game.InMain<MainOptionsHUDHandler>());
        game.Run(() =>
        {
            menu.Open();
            return true;
        });
        game.Frames(70);

        Assert.False(game.Finger.CanTap("Upgrade"), "the upgrade is drawn over the open menu");
        Assert.True(game.Finger.CanTap("MenuSettings"), game.Finger.WhyNot("MenuSettings"));

        game.Finger.Press(Key.Escape);
        game.Frames(70);

        Assert.True(game.Finger.CanTap("Upgrade"), game.Finger.WhyNot("Upgrade"));
    }

    [Fact]
    public void The_menus_island_bar_shows_the_stars_built_out_of_the_islands_twenty_five()
    {
        using var world = new World();
        using (var first = GameStart.AsGuest(world, _folder.Path))
        {
            world.Grant(first.PlayerId, 0, 10_000_000);
            // Six stars: three levels on each of the first two bases, bought on the server.
            foreach (var type in new[] { 0, 0, 0, 1, 1, 1 })
            {
                var bought = false;
                first.Run(() =>
                {
                    UserDB.PurchaseIslandBuilding(0, type, 0, 0, (_, _, _, _) => bought = true, null);
                    return true;
                });
                first.Until(() => bought, "the purchase");
            }
        }
        using var game = new GameStart(world, _folder.Path);
        game.Until(() => game.AtMainScreen, "the main screen");
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button");

        var menu = game.Run(() => game.InMain<MainOptionsHUDHandler>());
        game.Run(() =>
        {
            menu.Open();
            return true;
        });
        game.Frames(70);

        Assert.Equal("6", game.Finger.Reads("MenuStars"));
        Assert.Equal(6 / 25f, game.Run(() => menu.progressionMap.Value), 3);
    }

    public void Dispose() => _folder.Dispose();
}
