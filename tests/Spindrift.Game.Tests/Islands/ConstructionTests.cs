using Spindrift.Game.App;
using Spindrift.Game.Islands.Animations;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Pending;

namespace Spindrift.Game.Tests.Islands;

public sealed class ConstructionTests
{
    // By building type: Scenery 2, Vehicle unbuilt, Mascot unbuilt, Statue 4 and damaged, House 1. On the test art
    // the House stands on base 0, Scenery on base 1 and Statue on base 3.
    private static IslandRecord Started() =>
        new() { Buildings = [2, -1, -1, 4, 1], Damaged = [false, false, false, true, false] };

    [Fact]
    public void Building_a_base_from_the_popup_raises_its_level_and_takes_its_price()
    {
        using var stage = new IslandsStage(new IslandRecord(), coins: 25_000);

        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);

        Assert.Equal(0, stage.Island.BuildingBases[0].CurrentActiveBuildingNumber);
        Assert.Equal(24_000, stage.Coins);
        Assert.False(stage.Parts.Construction.BuildPopUp.IsOpen);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void An_upgrade_shrinks_the_old_level_away_and_grows_the_new_one_at_the_price_of_the_bases_index()
    {
        using var stage = new IslandsStage(Started(), coins: 10_000);
        var house = stage.Island.BuildingBases[0];

        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);

        Assert.Equal(2, house.CurrentActiveBuildingNumber);
        Assert.Equal(7_000, stage.Coins);
        Assert.Equal(0f, house[1].Node.Scale.X);
        Assert.Null(house[1].Node.GetComponent<ScaleDownBuilding>());
        Assert.Equal(1f, house[2].Node.Scale.X);
        Assert.NotNull(house[2].Node.GetComponent<ScaleUpBuilding>());
        Assert.Equal("ui/level-tag-3", house.StarPlate.GetComponent<Engine.Ui.Image>()!.PictureKey);
    }

    [Theory]
    [InlineData("BuildButton", "Build3")]
    [InlineData("BaseButton3", null)]
    public void A_damaged_building_is_repaired_for_half_its_levels_price_from_the_popup_or_the_island(
        string first,
        string? second
    )
    {
        using var stage = new IslandsStage(Started(), coins: 1_000);
        var statue = stage.Island.BuildingBases[3];

        stage.Tap(first).Seconds(0.5);
        if (second is not null)
            stage.Tap(second).Seconds(0.5);

        Assert.False(statue.IsDamaged);
        Assert.Equal(4, statue.CurrentActiveBuildingNumber);
        Assert.Equal(1_000 - 500, stage.Coins);
        Assert.False(statue.Smoke.ActiveSelf);
        Assert.False(statue.ButtonPosition.ActiveSelf);
    }

    [Theory]
    [InlineData("Build0", 999)]
    [InlineData("Build3", 499)]
    public void Too_few_coins_change_nothing(string button, double coins)
    {
        using var stage = new IslandsStage(Started(), coins);
        var before = stage.Island.ToRecord();

        stage.Tap("BuildButton").Seconds(0.5).Tap(button).Seconds(1.5);

        Assert.Equal(before.Buildings, stage.Island.ToRecord().Buildings);
        Assert.Equal(before.Damaged, stage.Island.ToRecord().Damaged);
        Assert.Equal(coins, stage.Coins);
    }

    [Fact]
    public void Repair_all_repairs_every_damaged_building_and_completes_an_island_it_finishes()
    {
        var record = new IslandRecord { Buildings = [4, 4, 4, 4, 4], Damaged = [true, false, false, true, false] };
        using var stage = new IslandsStage(record, coins: 0);
        var heard = new List<string>();
        stage.Run(() =>
        {
            InventoryManager.Instance.SetResource(UserResourcesKey.CRepairAllBuildings, 1);
            stage.Parts.Controller.RepairAllBuildings(gemsPrice: 0);
        });
        stage.Seconds(0.5);

        Assert.All(stage.Island.BuildingBases, b => Assert.False(b.IsDamaged));
        Assert.True(stage.Island.IsCompleted);
        stage.Run(() => Assert.Equal(0, InventoryManager.Instance.GetResource(UserResourcesKey.CRepairAllBuildings)));
    }

    [Fact]
    public void A_refetched_island_hides_the_repair_button_of_a_base_repaired_elsewhere_and_shows_new_damage()
    {
        using var stage = new IslandsStage(Started(), coins: 1_000);
        var fetched = new IslandRecord { Buildings = [2, -1, -1, 4, 1], Damaged = [true, false, false, false, false] };

        stage.Run(() => stage.Parts.Controller.ApplyFetchedIsland(null, fetched));

        Assert.False(stage.Island.BuildingBases[3].ButtonPosition.ActiveSelf);
        Assert.True(stage.Island.BuildingBases[1].ButtonPosition.ActiveSelf);
        Assert.True(stage.Island.BuildingBases[1].Smoke.ActiveSelf);
        stage.Tap("BaseButton1").Seconds(0.5);
        Assert.False(stage.Island.BuildingBases[1].IsDamaged);
    }
}
