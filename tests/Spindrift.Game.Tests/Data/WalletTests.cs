/*
 * Drives the player's wallet in a fresh World per test and checks three things together: the
 * answer a caller gets, the copy held in player.Wallet.Resources, and the requests counted by
 * player.Wire. Join puts one recording object in the host's slots as both wheel and display, so
 * whatever the wallet tells the screen can be read back. Calls that may have to wait for an answer
 * go through player.Call, which returns what the done callback receives, while player.Run is used
 * where the answer must already be there when it returns. The last two tests cover the spin tiers
 * and the top bar's reading.
 */
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class WalletTests
{
    /// <summary>
    /// SpinsLeft stays null until the wallet first calls SetSpinsLeft, which lets a test tell
    /// "never told" from any real number, zero included.
    /// </summary>
    private sealed class WheelAndDisplay : IWalletWheel, IWalletDisplay
    {
        public int? SpinsLeft { get; private set; }
        public List<RouletteType> Refills { get; } = [];
        public int MainTexts { get; private set; }

        public int CurrentMultiplier => 2;

        public void SetSpinsLeft(int spins) => SpinsLeft = spins;

        public void FillRouletteSliceChances(RouletteType rouletteType) => Refills.Add(rouletteType);

        public void UpdateMainTexts() => MainTexts++;

        public void UpdateGold() { }

        public void UpdateShield() { }
    }

    /// <summary>
    /// The hooks must be in their slots before the test's first wallet call, or the counts would
    /// miss it. Both slots hold the same object, so one variable sees wheel and display calls.
    /// </summary>
    private static (Player, WheelAndDisplay) Join(World world)
    {
        var player = world.Join();
        var hooks = new WheelAndDisplay();
        player.Run(() =>
        {
            player.Host.Slots.Set<IWalletWheel>(hooks);
            player.Host.Slots.Set<IWalletDisplay>(hooks);
        });
        return (player, hooks);
    }

    [Fact]
    public void Reads_come_from_the_copy_at_once_or_from_the_backend_with_a_refresh()
    {
        using var world = new World();
        var (player, hooks) = Join(world);
        var stored = player.Stored.Number("UserResources.Gems");

        var fetched = player.Call<double>(done => player.Wallet.GetResource(UserResourcesKey.Gems, done, cashed: true));
        // Counted here, before the later reads, to show that the first read went to the backend
        // although it allowed the copy.
        var sends = player.Wire.SentCount("GetUserDataArray");
        double? cached = null;
        player.Run(() => player.Wallet.GetResource(UserResourcesKey.Gems, v => cached = v, cashed: true));
        bool? equal = null,
            above = null;
        // Holding exactly the price is enough: the stored amount passes and one more gem fails.
        player.Run(() => player.Wallet.CanBuy(UserResourcesKey.Gems, stored, b => equal = b));
        player.Run(() => player.Wallet.CanBuy(UserResourcesKey.Gems, stored + 1, b => above = b));
        var (_, analytics) = player.Call<(UserResources, Analytics)>(done =>
            player.Wallet.GetResources((w, a) => done((w, a)), cashed: true, updateUI: true)
        );

        Assert.Equal(stored, fetched);
        Assert.Equal(1, sends);
        Assert.Equal(stored, cached);
        Assert.True(equal);
        Assert.False(above);
        // Five reads end in two requests and two text updates, so reads answered from the copy add
        // to neither.
        Assert.Equal(2, player.Wire.SentCount("GetUserDataArray"));
        Assert.Equal(2, hooks.MainTexts);
        Assert.NotNull(analytics);
    }

    [Fact]
    public void Added_spins_reach_the_wheel_unless_asked_not_to_and_removals_never_do()
    {
        using var world = new World();
        var (player, hooks) = Join(world);
        player.Run(() => player.Model.RouletteType = RouletteType.CashPref);

        // A negative amount through AddResource takes spins away. The player starts with 50, so
        // the two calls leave 30, and the first number the wheel hears already counts the one it
        // was not told of.
        player.Call(done => player.Wallet.AddResource(UserResourcesKey.Spins, -10, done, ignoreSpinsLeft: true));
        var ignored = hooks.SpinsLeft;
        player.Call(done => player.Wallet.AddResource(UserResourcesKey.Spins, -10, done));
        var taken = hooks.SpinsLeft;
        player.Call<UserResources>(done => player.Wallet.RemoveResource(UserResourcesKey.Spins, 2, done));

        Assert.Null(ignored);
        Assert.Equal(30, taken);
        // The removal brings the copy to 28, yet the wheel still shows 30.
        Assert.Equal(30, hooks.SpinsLeft);
        Assert.Equal(-2, player.Wire.LastSent("IncrementUserData")["value"]!.GetValue<long>());
        Assert.Equal(28, player.Wallet.Resources![UserResourcesKey.Spins]);
        Assert.Equal([RouletteType.Default], hooks.Refills);
    }

    [Fact]
    public void A_refused_removal_reaches_the_callers_error_callback_and_leaves_the_copy()
    {
        using var world = new World();
        var (player, _) = Join(world);
        // Fills the copy first; without it the Same check below would compare null with null.
        player.Call<double>(done => player.Wallet.GetResource(UserResourcesKey.Gems, done, cashed: false));
        var before = player.Wallet.Resources;

        // Both callbacks lead to done, so the call ends either way and the text tells which one
        // ran.
        var error = player.Call<string>(done =>
            player.Wallet.RemoveResource(UserResourcesKey.Gems, 1e9, _ => done("removed"), done)
        );

        Assert.NotEqual("removed", error);
        Assert.Same(before, player.Wallet.Resources);
        Assert.True(player.Backend.Available);
    }

    [Fact]
    public void Local_changes_edit_the_copy_only_and_the_first_fill_works_before_the_record_arrives()
    {
        using var world = new World();
        var (player, _) = Join(world);
        var config = player.Call<string>(done => MetaDB.GetJson(done, null));
        player.Run(() =>
        {
            player.App.serverJsonManager = new JSONManager(config);
            player.Model.Node.DestroyNow();
        });

        player.Run(() =>
            player.Wallet.UpdateAllLocalResources(new UserResources { [UserResourcesKey.Cash] = 5_000_000 })
        );
        player.Run(() => player.Wallet.UpdateLocalResource(UserResourcesKey.Keys, 3));
        // With canOverride the 10 replaces the 5,000,000; added to it, the result would be
        // 5,000,010.
        player.Run(() => player.Wallet.UpdateLocalResource(UserResourcesKey.Cash, 10, canOverride: true));

        Assert.Equal(3, player.Wallet.Resources![UserResourcesKey.Keys]);
        Assert.Equal(10, player.Wallet.Resources[UserResourcesKey.Cash]);
        Assert.Equal(0, player.Wire.SentCount("SetUserJsonData"));
        Assert.Empty(player.Host.Log.Errors);
    }

    /// <summary>
    /// Only exact tiers count: 70 lies between two of them and is not logged.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(35, true)]
    [InlineData(50, true)]
    [InlineData(100, true)]
    [InlineData(200, true)]
    [InlineData(70, false)]
    [InlineData(10, false)]
    public void Spins_used_are_logged_at_their_tiers(double spins, bool logged) =>
        Assert.Equal(logged, InventoryManager.IsSpinTier(spins));

    [Fact]
    public void The_top_bar_reads_the_copy_with_stars_as_experience()
    {
        using var world = new World();
        var (player, _) = Join(world);
        player.Run(() =>
            player.Wallet.UpdateAllLocalResources(
                new UserResources { [UserResourcesKey.Exp] = 65, [UserResourcesKey.Cash] = 9 }
            )
        );
        var hud = new HudWallet(() => player.Wallet);
        // Starting at -1 makes a callback that never ran fail the comparison.
        double stars = -1,
            coins = -1;

        player.Run(() => hud.Read(HudResource.Stars, v => stars = v));
        player.Run(() => hud.Read(HudResource.Coins, v => coins = v));

        Assert.Equal((65, 9), (stars, coins));
    }
}
