using Spindrift.Game.App.Navigation;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Islands;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>The wheel-upgrade offer on the deck while a raid takes the wheel's panel away.</summary>
public sealed class UpgradeOfferPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData(SliceNames.Attack)]
    [InlineData(SliceNames.Steal)]
    public void An_offered_upgrade_leaves_with_the_wheels_panel_for_a_raid_and_comes_back_with_it(string slice)
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        Offer(game);
        game.Run(() =>
        {
            var wheel = game.InMain<Roulette>();
            wheel.ChangeAllSliceChances([.. wheel.rouletteSlicesSetup.Select(s => s.sliceName == slice ? 1 : 0)]);
            return true;
        });

        game.Finger.Tap("Spin");
        var raidFrames = 0;
        for (var tries = 0; tries < 400 && !game.Finger.CanTap("MessageOk"); tries++)
        {
            if (game.Run(() => !navigation.rouletteHUDHandler.isEnabled))
            {
                raidFrames++;
                Assert.Null(game.Finger.Find("Upgrade"));
            }
            if (RaidTargets(game).Find(game.Finger.CanTap) is { } target)
                game.Finger.Tap(target);
            game.Frames(15);
        }
        Assert.True(raidFrames > 0, "the raid left the wheel's panel in place");
        Assert.False(game.Finger.CanTap("Upgrade"), "the upgrade took a tap over the raid's result");
        game.Finger.Tap("MessageOk");
        game.Frames(60 * 8);

        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));
        Assert.True(game.Finger.CanTap("Upgrade"), game.Finger.WhyNot("Upgrade"));
        Assert.Null(game.Finger.Find("Bet"));
    }

    /// <summary>A card comes in and the wheel screen is refreshed, as on its announcement: the offer shows.</summary>
    private static void Offer(GameStart game)
    {
        var cards = false;
        game.Run(() =>
        {
            InventoryManager.instance!.SetResource(UserResourcesKey.CRouletteUpgrade, 1, _ => cards = true);
            return true;
        });
        game.Until(() => cards, "the upgrade card");
        game.Run(() =>
        {
            game.InMain<MVCMainScene>().RefreshWheel();
            return true;
        });
        game.Until(() => game.Finger.CanTap("Upgrade") && game.Finger.CanTap("Spin"), "the upgrade offer");
    }

    /// <summary>What a player taps to raid: the steal's choose buttons and the attacked island's buildings.</summary>
    private static List<string> RaidTargets(GameStart game) =>
        game.Run(() =>
        {
            var island = game.InMain<IslandsController>().Model.AttackIsland;
            var buildings = island?.BuildingBases.Where(b => b.IsBuilt).Select(b => b.ButtonPosition.Name) ?? [];
            return new List<string> { "Choose0", "Choose1", "Choose2" }
                .Concat(buildings)
                .ToList();
        });

    public void Dispose() => _folder.Dispose();
}
