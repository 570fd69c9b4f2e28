/*
 * Starts a guest who has no spins left, taps the spin button to bring up the offer, and follows
 * the ways out of it: buying spins, the back key, the shop button, linking an account, and spins
 * that arrive while another panel lies on top. NoSpinsLeft prepares the player by running the game
 * twice on one folder with a change on the server in between. Results are checked both on the
 * screen and in the server's stored record. Set changes the running game's wallet and waits for
 * it.
 */
using Spindrift.Engine;
using Spindrift.Engine.Input;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.OutOfSpins;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tests.Social;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.OutOfSpins;

/// <summary>The out-of-spins offer over the wheel, played against the real server.</summary>
public sealed class OutOfSpinsPlayTests : IDisposable
{
    /// <summary>
    /// Kept for the whole test, since NoSpinsLeft starts a second game on it that must find the
    /// first one's player.
    /// </summary>
    private readonly TempFolder _folder = new();

    [Fact]
    public void At_no_spins_the_spin_opens_the_offer_and_a_spin_pack_bought_there_closes_it_and_the_wheel_turns()
    {
        using var world = new World();
        using var game = NoSpinsLeft(world);

        game.Finger.Tap("Spin");
        game.Until(() => game.Finger.CanTap("Buy_vexhaven_g_spins_1"), "the offer's spin pack");
        // The order counts too: the list is compared item by item.
        Assert.Equal(
            ["vexhaven_g_spins_1", "vexhaven_g_spins_2", "vexhaven_g_shields_1"],
            game.Run(() => game.InMain<OutOfSpinsContextualHUD>().Items.Select(i => i.ID).ToList())
        );
        Assert.Equal(nameof(FlowScreen.OutOfSpins), game.Run(FlowManager.CurrentOpenedScreen));
        game.Finger.Tap("Buy_vexhaven_g_spins_1");
        game.Until(() => game.Finger.CanTap("ConfirmBuy"), "the confirmation");
        game.Finger.Tap("ConfirmBuy");
        // The test taps nothing to close the offer; the purchase has to do it.
        game.Until(() => game.Run(() => !game.InMain<OutOfSpinsContextualHUD>().IsOpen), "the offer closing");
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button");

        // The player came with 0 spins, so the stored 25 is the pack alone.
        Assert.Equal(25, world.Stored(game.PlayerId)["UserResources"]!["Spins"]!.GetValue<double>());
        // The counter on the screen is given 60 frames to reach the stored number before it is
        // read.
        game.Frames(60);
        Assert.Equal("25/50", game.Finger.Reads("Spins"));
        game.Finger.Tap("Spin");
        game.Frames(30);
        // Proves that the spins can be used: a tap that opened the offer again would leave the
        // wheel still.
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

        // The offer must be gone before the wheel is tapped again. With the spins still at 0, this
        // second tap opens it anew for the shop button.
        game.Frames(120);
        game.Finger.Tap("Spin");
        game.Until(() => game.Finger.CanTap("OutOfSpinsShop"), "the offer again");
        game.Finger.Tap("OutOfSpinsShop");
        game.Frames(60);
        // The shop takes the offer's place instead of opening over it.
        Assert.False(game.Run(() => game.InMain<OutOfSpinsContextualHUD>().IsOpen));
        Assert.Equal(nameof(FlowScreen.StoreItems), game.Run(FlowManager.CurrentOpenedScreen));
    }

    [Fact]
    public void A_guest_links_a_gull_account_from_the_offer_which_closes_with_the_reward_and_then_offers_the_friend_code()
    {
        using var world = new World();
        using var game = NoSpinsLeft(world);

        game.Finger.Tap("Spin");
        game.Until(() => game.Finger.CanTap("OutOfSpinsLink"), "the join block");
        // The link block and the friend code exclude each other: a guest sees the first, a linked
        // player the second, as checked further down.
        Assert.False(game.Finger.CanTap("OutOfSpinsCopy"), "a guest was offered the friend code");
        game.Frames(30);
        game.Finger.Tap("OutOfSpinsLink");
        SignInDialog.Answer(game, "gull-at-sea", "salt-spray-42");
        game.Until(() => game.Finger.CanTap("LinkCollect"), "the link reward");
        // Signing in alone must not close the offer; it stays until the reward is collected.
        Assert.True(game.Run(() => game.InMain<OutOfSpinsContextualHUD>().IsOpen), "the offer closed under the link");
        game.Frames(30);
        game.Finger.Tap("LinkCollect");
        game.Until(() => game.Run(() => !game.InMain<OutOfSpinsContextualHUD>().IsOpen), "the offer closing");
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button");

        // From 0 spins, the link's reward brings the store to 50.
        Assert.Equal(50, world.Stored(game.PlayerId).Number("UserResources.Spins"));
        Assert.Equal(nameof(FlowScreen.Roulette), game.Run(FlowManager.CurrentOpenedScreen));
        game.Finger.Tap("Spin");
        game.Frames(30);
        Assert.True(game.Run(() => game.InMain<Game.Wheel.Spin.RouletteView>().roulette.isSpinning));

        // Signed in with Gull now, the next opening offers invites instead.
        game.Until(() => !game.Run(() => game.InMain<Game.Wheel.Spin.RouletteView>().roulette.isSpinning), "the stop");
        // After the wheel stops, its result gets 120 frames to play out before the offer is opened
        // over it.
        game.Frames(120);
        game.Run(() =>
        {
            // Opened through the controller because the player has spins again, and a tap on the
            // button would turn the wheel.
            game.InMain<RouletteController>().OutOfSpins(null);
            return 0;
        });
        game.Until(() => game.Finger.CanTap("OutOfSpinsCopy"), "the invite block");
        Assert.False(game.Finger.CanTap("OutOfSpinsLink"), "a linked player was asked to link");
        game.Frames(30);
        game.Finger.Tap("OutOfSpinsCopy");
        game.Frames(10);

        var code = world.Stored(game.PlayerId).Text("SocialInfo.FriendCode");
        // Checked first, as an empty code would let the comparison below pass on a link that
        // carries none.
        Assert.False(string.IsNullOrEmpty(code));
        // Only the end of the copied text is compared, which ties the link to the code the server
        // holds.
        Assert.EndsWith("af_app_invites=" + code, game.Run(() => Clipboard.For(game.Host).Text));
        Assert.Equal("Invite copied! Share it with a friend.", game.Finger.Reads("OutOfSpinsInvitesText"));
        game.Finger.Press(Key.Escape);
        game.Frames(30);
        Assert.False(game.Run(() => game.InMain<OutOfSpinsContextualHUD>().IsOpen));
    }

    [Fact]
    public void Spins_got_while_the_shop_of_a_cells_out_of_gems_panel_is_open_close_the_offer_with_the_shop()
    {
        using var world = new World();
        using var game = NoSpinsLeft(world);
        // Thirty gems are too few for the crate tapped below, which is what brings up the
        // out-of-gems panel.
        Set(game, UserResourcesKey.Gems, 30);

        game.Finger.Tap("Spin");
        game.Until(() => game.Finger.CanTap("Buy_vexhaven_g_spins_2"), "the offer's spin crate");
        game.Finger.Tap("Buy_vexhaven_g_spins_2");
        game.Until(() => game.Finger.CanTap("OutOfGemsGetGems"), "the out-of-gems panel");
        // The spins arrive while the panel covers the offer. It must not close yet, but only when
        // the player comes back to it.
        Set(game, UserResourcesKey.Spins, 10);
        // Back from the panel to the gems, then out of the shop.
        game.Finger.Press(Key.Escape);
        game.Frames(30);
        Assert.True(game.Run(() => game.InMain<OutOfSpinsContextualHUD>().IsOpen), "the offer closed with the panel");
        // The first press left the panel and this one leaves the shop. No key is pressed for the
        // offer, which has to notice the spins and close by itself.
        game.Finger.Press(Key.Escape);
        game.Frames(40);

        Assert.False(game.Run(() => game.InMain<OutOfSpinsContextualHUD>().IsOpen), "the offer stayed over spins");
        Assert.Equal(nameof(FlowScreen.Roulette), game.Run(FlowManager.CurrentOpenedScreen));
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button");
    }

    /// <summary>
    /// Sets the amount, not a difference, and returns once the wallet has called back, so the next
    /// tap meets the new sum.
    /// </summary>
    private static void Set(GameStart game, UserResourcesKey resource, double amount)
    {
        var set = false;
        game.Run(() =>
        {
            InventoryManager.instance!.SetResource(resource, amount, _ => set = true);
            return true;
        });
        game.Until(() => set, "the wallet");
    }

    /// <summary>A guest whose spins the server has taken to none, started again so that the wallet reads so.</summary>
    private GameStart NoSpinsLeft(World world)
    {
        string player;
        // The first game is only there to create the player. It is disposed before the second
        // starts, so that two games never run on the folder at once; the id is kept outside for
        // the grant.
        using (var first = GameStart.AsGuest(world, _folder.Path))
            player = first.PlayerId;
        // A negative grant takes spins away: the new guest's 50 go down to 0. It is made between
        // the two starts so that the second one loads the empty wallet.
        world.Grant(player, -50, 0);
        var game = new GameStart(world, _folder.Path);
        // The caller owns the returned game and disposes it; by then the wheel is up and its
        // button takes taps.
        game.Until(() => game.AtMainScreen && game.Finger.CanTap("Spin"), "the wheel at no spins");
        return game;
    }

    public void Dispose() => _folder.Dispose();
}
