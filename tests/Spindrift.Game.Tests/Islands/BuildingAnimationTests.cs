using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Animations;

namespace Spindrift.Game.Tests.Islands;

[Collection(nameof(IslandsStage))]
public sealed class BuildingAnimationTests
{
    [Theory]
    [InlineData(new[] { 2, -1, -1, 4, 3 }, true)]
    [InlineData(new[] { 4, 4, 4, 4, 3 }, false)]
    public void A_building_at_the_top_shows_its_ribbon_unless_it_finishes_the_island(int[] levels, bool ribbon)
    {
        using var stage = new IslandsStage();
        stage.Show(new ActiveIsland { Buildings = [.. levels] }, coins: 500_000);

        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0").Seconds(1.5);

        Assert.Equal(4, stage.Island.BuildingBases[0].CurrentActiveBuildingNumber);
        Assert.Equal(ribbon, stage.Finger.Find("CompleteRibbon") is not null);
        Assert.Equal(!ribbon, stage.Island.IsCompleted);
        if (ribbon)
            Assert.Equal("Building complete!", stage.Finger.Reads("CompleteText"));
        stage.Seconds(3);
        Assert.Null(stage.Finger.Find("CompleteRibbon"));
    }

    [Fact]
    public void A_bouncing_base_stops_on_time_back_where_and_as_big_as_it_was()
    {
        using var stage = new IslandsStage();
        stage.Show(new ActiveIsland { Buildings = [4, 4, 4, 4, 4] }, coins: 0);
        var node = stage.Island.BuildingBases[2].Node;
        var (position, scale) = (node.Position, node.Scale);

        stage.Run(() => node.With(new BouncyObject()));
        stage.Seconds(1.2);
        Assert.NotEqual(scale, node.Scale);
        stage.Seconds(4.5);

        Assert.Equal((position, scale), (node.Position, node.Scale));
        Assert.Null(node.GetComponent<BouncyObject>());
    }
}
