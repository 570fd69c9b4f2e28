using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.OutOfSpins;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.OutOfSpins;

/// <summary>The out-of-spins offer over the wheel, played against the real server.</summary>
public sealed class OutOfSpinsPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void At_no_spins_the_spin_opens_the_offer_and_a_spin_pack_bought_there_closes_it_and_the_wheel_turns()
    {
        using var world = new World();
        using var game = NoSpinsLeft(world);

        game.Finger.Tap("Spin");
        game.Until(() => game.Finger.CanTap("Buy_vexhaven_g_spins_1"), "the offer's spin pack");
        Assert.Equal(
            ["vexhaven_g_spins_1", "vexhaven_g_spins_2", "vexhaven_g_shields_1"],
            game.Run(() => game.InMain<OutOfSpinsContextualHUD>().Items.Select(i => i.ID).ToList())
        );
        Assert.Equal(nameof(FlowScreen.OutOfSpins), game.Run(FlowManager.CurrentOpenedScreen));
        game.Finger.Tap("Buy_vexhaven_g_spins_1");
        game.Until(() => game.Finger.CanTap("ConfirmBuy"), "the confirmation");
        game.Finger.Tap("ConfirmBuy");
        game.Until(() => game.Run(() => !game.InMain<OutOfSpinsContextualHUD>().IsOpen), "the offer closing");
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button");

        Assert.Equal(25, world.Stored(game.PlayerId)["UserResources"]!["Spins"]!.GetValue<double>());
        game.Finger.Tap("Spin");
        game.Frames(30);
        Assert.True(game.Run(() => game.InMain<Game.Wheel.Spin.RouletteView>().roulette.isSpinning));
    }

    [Fact]
    public void The_back_key_closes_the_offer_and_its_shop_button_opens_the_shop_on_the_coins_tab()
    {
        using var world = new World();
        using var game = NoSpinsLeft(world);

        game.Finger.Tap("Spin");
        game.Until(() => game.Finger.CanTap("OutOfSpinsShop"), "the offer");
        game.Finger.Press(Key.Escape);
        game.Frames(30);
        Assert.False(game.Run(() => game.InMain<OutOfSpinsContextualHUD>().IsOpen));

        game.Frames(120);
        game.Finger.Tap("Spin");
        game.Until(() => game.Finger.CanTap("OutOfSpinsShop"), "the offer again");
        game.Finger.Tap("OutOfSpinsShop");
        game.Frames(60);
        Assert.False(game.Run(() => game.InMain<OutOfSpinsContextualHUD>().IsOpen));
        Assert.Equal(nameof(FlowScreen.StoreItems), game.Run(FlowManager.CurrentOpenedScreen));
    }

    /// <summary>A guest whose spins the server has taken to none, started again so that the wallet reads so.</summary>
    private GameStart NoSpinsLeft(World world)
    {
        string player;
        using (var first = GameStart.AsGuest(world, _folder.Path))
            player = first.PlayerId;
        world.Grant(player, -50, 0);
        var game = new GameStart(world, _folder.Path);
        game.Until(() => game.AtMainScreen && game.Finger.CanTap("Spin"), "the wheel at no spins");
        return game;
    }

    public void Dispose() => _folder.Dispose();
}
