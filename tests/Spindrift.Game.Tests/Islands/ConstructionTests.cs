using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Tests.Islands;

public sealed class ConstructionTests
{
    [Fact]
    public void Building_a_base_from_the_popup_raises_its_level_and_takes_its_price()
    {
        using var stage = new IslandsStage(new IslandRecord(), coins: 25_000);

        stage.Tap("BuildButton").Seconds(0.5);
        stage.Tap("Build0");
        stage.Seconds(1.5);

        Assert.Equal(0, stage.Island.BuildingBases[0].CurrentActiveBuildingNumber);
        Assert.Equal(24_000, stage.Coins);
        Assert.Empty(stage.Errors);
    }
}
