/*
 * Taps through building, upgrading, attack and repair on an IslandsStage, then compares three
 * views of the result: the island on screen, the coins in the player's wallet and the record and
 * coins the server stored. The tests end a tap with a wait, so that the server's answer and the
 * animations can finish before anything is read. Attack sends a shot at a building type, while
 * taps and BuildingBases go by base index. Restart and refetch tests check that what the server
 * holds is what the game shows again.
 */
using System.Globalization;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Islands.Animations;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Tests.Islands;

/// <summary>
/// Played against the real server on the shipped prices of island 0. On the test art the bases carry House,
/// Scenery, Mascot, Statue and Vehicle, so base index and building type differ on every base but the third.
/// </summary>
[Collection(nameof(IslandsStage))]
public sealed class ConstructionTests
{
    /// <summary>
    /// The coins a new stage starts with; the expected totals are worked out by taking prices off
    /// this.
    /// </summary>
    private const double StartCoins = 500_000;
    /// <summary>
    /// Types index the stored record's Buildings and Damaged, not the bases: the house is on base 0
    /// but last in the record.
    /// </summary>
    private const int House = (int)BuildingType.House;
    private const int Mascot = (int)BuildingType.Mascot;

    [Fact]
    public void Building_and_upgrading_from_the_popup_agree_on_screen_in_the_wallet_and_on_the_server()
    {
        using var stage = new IslandsStage();
        var house = stage.Island.BuildingBases[0];

        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);
        // The same button now upgrades: the first round built level 0 for 60,000, this one buys
        // level 1 for 80,000.
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);

        Assert.Equal(1, house.CurrentActiveBuildingNumber);
        // The replaced level stays in the tree at scale zero and its shrinking component has
        // removed itself, while the new level keeps its growing component at full size.
        Assert.Equal(0f, house[0].Node.Scale.X);
        Assert.Null(house[0].Node.GetComponent<ScaleDownBuilding>());
        Assert.Equal(1f, house[1].Node.Scale.X);
        Assert.NotNull(house[1].Node.GetComponent<ScaleUpBuilding>());
        Assert.Equal(StartCoins - 60_000 - 80_000, stage.Coins);
        Assert.Equal((1, stage.Coins), (stage.Stored.Buildings[House], stage.StoredCoins));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void After_building_upgrading_and_a_repair_a_restarted_game_shows_the_island_and_wallet_the_server_stored()
    {
        using var stage = new IslandsStage();
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build2").Seconds(1.5);
        Attack(stage);
        Attack(stage);
        stage.Tap("BaseButton0").Seconds(1.5);
        // The mended house is under protection now; the mascot takes the next shot.
        Attack(stage, Mascot);
        // Taken before the restart, with the levels copied into a list, so that the values cannot
        // follow the reloaded island.
        var before = (Levels: stage.Island.BuildingsCurrentNumbers.ToList(), stage.Coins, stage.Island.Stars);

        stage.Restart();
        // The top bar counts up to the wallet it was handed.
        stage.Seconds(3);

        var stored = stage.Stored;
        Assert.Equal(before.Levels, stage.Island.BuildingsCurrentNumbers);
        // This list goes by base: house at level 1, mascot at 0, the rest unbuilt as -1. The
        // server's list goes by type, so ToRecord has to reorder the levels before the two can be
        // compared.
        Assert.Equal([1, -1, 0, -1, -1], stage.Island.BuildingsCurrentNumbers);
        Assert.Equal(stored.Buildings, stage.Island.ToRecord().Buildings);
        Assert.Equal(stored.Damaged, stage.Island.ToRecord().Damaged);
        Assert.Equal([false, false, true, false, false], stage.Island.BuildingBases.Select(b => b.IsDamaged));
        Assert.True(stage.Island.BuildingBases[2].ButtonPosition.ActiveSelf);
        Assert.Equal((before.Coins, before.Coins), (stage.Coins, stage.StoredCoins));
        Assert.Equal(before.Coins.ToString("N0", CultureInfo.InvariantCulture), stage.Finger.Reads("Coins"));
        Assert.Equal(before.Stars.ToString(CultureInfo.InvariantCulture), stage.Finger.Reads("Stars"));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void Too_few_coins_change_nothing_on_screen_or_on_the_server()
    {
        using var stage = new IslandsStage();
        // One coin less than the 60,000 the house costs.
        stage.Player.Call<UserResources>(done => stage.Player.Wallet.SetResource(UserResourcesKey.Cash, 59_999, done));

        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);

        Assert.False(stage.Island.BuildingBases[0].IsBuilt);
        Assert.Equal((59_999, 59_999), (stage.Coins, stage.StoredCoins));
        // The server must have no trace of the purchase either: -1 means unbuilt.
        Assert.Equal(-1, stage.Stored.Buildings[House]);
    }

    [Fact]
    public void A_pushed_attack_damages_the_island_in_view_and_the_repair_button_mends_it_for_half_the_levels_price()
    {
        using var stage = new IslandsStage();
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);
        var house = stage.Island.BuildingBases[0];

        // The player's one shield takes the first shot; the second damages the house.
        Attack(stage);
        Attack(stage);

        Assert.True(stage.Stored.Damaged[House]);
        Assert.Equal("message_attack_takeDamage", stage.Player.Presenter.BottomTexts[^1].Key);
        Assert.True(house.IsDamaged);
        Assert.True(house.Smoke.ActiveSelf);
        Assert.True(house.ButtonPosition.ActiveSelf);
        // Read after the attacks, so that the difference below is the repair price alone.
        var coins = stage.Coins;
        stage.Tap("BaseButton0").Seconds(1.5);

        Assert.False(house.IsDamaged);
        Assert.False(house.ButtonPosition.ActiveSelf);
        // The house stands at level 1, which cost 80,000, and half of that is 40,000.
        Assert.Equal(coins - 40_000, stage.Coins);
        // A repair clears the damage and leaves the level as it was.
        Assert.Equal((false, 1), (stage.Stored.Damaged[House], stage.Stored.Buildings[House]));
        Assert.Equal(stage.Coins, stage.StoredCoins);
    }

    [Fact]
    public void A_shot_that_a_shield_stops_takes_that_shield_off_the_top_bar_and_leaves_the_island_whole()
    {
        using var stage = new IslandsStage();
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);
        var bar = stage.Player.Run(() => stage.Host.Scenes.Loaded[0].FindComponent<UpperHUDHandler>()!);
        // The player starts with one shield, so a single shot is enough to bring the bar to zero.
        Assert.Equal(1, stage.Player.Run(() => bar.showingShields));

        Attack(stage);

        Assert.Equal(0, stage.Player.Run(() => bar.showingShields));
        Assert.False(stage.Island.BuildingBases[0].IsDamaged);
        Assert.Equal("message_attack_takeDefense", stage.Player.Presenter.BottomTexts[^1].Key);
    }

    [Fact]
    public void Repair_all_mends_every_damaged_building_with_the_players_card()
    {
        using var stage = new IslandsStage();
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);
        Attack(stage);
        Attack(stage);
        Assert.True(stage.Island.BuildingBases[0].IsDamaged);

        // The gem price is zero because the repair is paid for with the card.
        stage.Run(() => stage.Parts.Controller.RepairAllBuildings(gemsPrice: 0));
        stage.Seconds(1);

        Assert.False(stage.Island.BuildingBases[0].IsDamaged);
        Assert.False(stage.Stored.Damaged[House]);
        // The card must be used up on the server; an entry that is missing counts as zero.
        Assert.Equal(0, stage.Player.Stored["UserResources"]!["CRepairAllBuildings"]?.GetValue<double>() ?? 0);
    }

    [Fact]
    public void Repair_all_completes_an_island_it_finishes()
    {
        using var stage = new IslandsStage();
        // All five buildings are at the top level, so the two damaged ones are what keeps the
        // island from being complete.
        stage.Show(new ActiveIsland { Buildings = [4, 4, 4, 4, 4], Damaged = [true, false, false, true, false] }, 0);

        stage.Run(() => stage.Parts.Controller.RepairAllBuildings(gemsPrice: 0));
        stage.Seconds(1);

        Assert.All(stage.Island.BuildingBases, b => Assert.False(b.IsDamaged));
        Assert.True(stage.Island.IsCompleted);
    }

    [Fact]
    public void A_refetch_hides_the_repair_button_of_a_building_the_server_holds_undamaged()
    {
        using var stage = new IslandsStage();
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);
        // Puts a damaged house on screen that the server does not know of, together with zero
        // coins, so that the game and the server disagree until the refetch.
        stage.Show(
            new ActiveIsland { Buildings = [-1, -1, -1, -1, 0], Damaged = [false, false, false, false, true] },
            0
        );
        // Brings up the button for the false damage; without this the check after the refetch
        // would prove nothing.
        stage.Run(() => stage.Parts.Construction.UpdateRepairButtons());
        Assert.True(stage.Island.BuildingBases[0].ButtonPosition.ActiveSelf);

        stage.Run(() => stage.Parts.Controller.UpdatePlayerIsland());
        stage.Seconds(0.5);

        Assert.False(stage.Island.BuildingBases[0].IsDamaged);
        Assert.False(stage.Island.BuildingBases[0].ButtonPosition.ActiveSelf);
        // The refetch also replaces the zero coins shown above with the server's amount, 500,000
        // less the 60,000 for the house.
        Assert.Equal(StartCoins - 60_000, stage.Coins);
    }

    /// <summary>
    /// Fires one shot at the given type, the house by default. A shield the player still holds
    /// stops the shot, so damage needs one more shot than there are shields.
    /// </summary>
    private static void Attack(IslandsStage stage, int type = House) => stage.AttackedAt((BuildingType)type);
}
