using System.Globalization;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Services;
using Spindrift.Game.Tests.Services;

namespace Spindrift.Game.Tests.Islands;

/// <summary>What buying and repairing tell the analytics and the server's counters, and the star a building earns.</summary>
[Collection(nameof(IslandsStage))]
public sealed class PurchaseReportTests
{
    [Fact]
    public void A_build_and_a_repair_report_their_item_price_and_kind_and_the_levels_they_leave()
    {
        using var stage = new IslandsStage();
        var recorder = new AnalyticsRecorder();
        stage.Run(() => stage.Host.Slots.Set(new AnalyticsPlugin { island = () => null, analytics = recorder }));

        // Base 0 carries the house: a type that is not its index, so a mix-up shows in the item's name.
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);

        var build = recorder.Last("Build");
        Assert.Equal(
            ("House", "0", "false", "Cash", "60000"),
            (build["Type"], build["Status"], build["Repair"], build["Resource"], build["Resource_Value"])
        );
        Assert.Equal("BuyBuilding_4-0", recorder.Last("Spend_Virtual_Currency")["Item_Name"]);
        Assert.Equal("BuyBuilding_4-0", recorder.Last("Resource_Spend")["Resource_Purchased"]);
        Assert.Equal(["0", "-1", "-1", "-1", "-1"], Properties(recorder));

        stage.AttackedAt(BuildingType.House);
        stage.AttackedAt(BuildingType.House);
        Assert.Equal("-0.5", recorder.Properties["building_0"]);

        stage.Tap("BaseButton0").Seconds(1.5);

        var repair = recorder.Last("Build");
        Assert.Equal(("true", "30000"), (repair["Repair"], repair["Resource_Value"]));
        Assert.Equal("RepairBuilding_4-0", recorder.Last("Spend_Virtual_Currency")["Item_Name"]);
        Assert.Equal("0", recorder.Properties["building_0"]);
        // The server counts the coins with each purchase; the game adds no second count of its own.
        var counted = stage.Player.Stored["Analytics"]!["SpentBuildingsCoinsOnIsland"]!.GetValue<double>();
        Assert.Equal(60_000 + 30_000, counted);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_new_buildings_star_flies_into_the_top_bars_counter()
    {
        using var stage = new IslandsStage();
        var before = int.Parse(stage.Finger.Reads("Stars"), CultureInfo.InvariantCulture);

        var top = stage.Player.Run(() => stage.Host.Scenes.Loaded[0].FindComponent<UpperHUDHandler>()!.Node);
        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0");

        // Drawn in the top bar while it flies, so that it lands over the counter rather than under it.
        stage.Player.Until(() => top.FindDeep("EarnedStar") is not null);
        stage.Seconds(3);
        Assert.Null(stage.Player.Run(() => top.FindDeep("EarnedStar")));
        Assert.Equal((before + 1).ToString(CultureInfo.InvariantCulture), stage.Finger.Reads("Stars"));
    }

    private static IEnumerable<string> Properties(AnalyticsRecorder recorder) =>
        Enumerable.Range(0, BuildingLevels.BasesPerIsland).Select(k => recorder.Properties["building_" + k]);
}
