using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Animations;

namespace Spindrift.Game.Tests.Islands;

[Collection(nameof(IslandsStage))]
public sealed class BuildingAnimationTests
{
    private const int House = (int)Game.Islands.Model.BuildingType.House;

    [Theory]
    [InlineData(new[] { 2, -1, -1, 4, 3 }, true, "Building complete!", "Safe from attacks for 30 minutes")]
    [InlineData(new[] { 4, 4, 4, 4, 3 }, false, "", "")]
    public void A_building_at_the_top_shows_its_ribbon_and_named_bubble_but_the_islands_last_one_leaves_it_to_the_islands_show(
        int[] levels,
        bool shows,
        string words,
        string caption
    )
    {
        using var stage = new IslandsStage();
        // The server's house stands where the shown one does, so the last level is the server's top as well.
        for (var level = -1; level < levels[House]; level++)
            stage.Player.Call(done => UserDB.PurchaseIslandBuilding(0, House, 1, 1, (_, _, _, _) => done(), null));
        stage.Show(new ActiveIsland { Buildings = [.. levels] }, coins: 500_000);
        stage.Run(() =>
            Game.App.MVCApplication.instance!.SetServerTime(stage.World.Time.GetUtcNow().ToUnixTimeMilliseconds())
        );
        var shield = stage.Parts.Construction.TimedShield;

        stage.Tap("BuildButton").Seconds(0.5).Tap("Build0");
        var (ribbon, bubble) = ("", false);
        var (named, namedFrames) = ("", 0);
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            // The clock stands while the server's answer is on its way; the effects count from it.
            stage.Player.Advance(1.0 / 60);
            if (stage.Finger.Find("CompleteText") is not null)
                ribbon = stage.Finger.Reads("CompleteText");
            bubble |= shield.Node.ActiveInHierarchy && shield.Current(0)?.Clip.Name == "Appear";
            if (stage.Finger.Find("TimedShieldCaption") is not null)
                (named, namedFrames) = (stage.Finger.Reads("TimedShieldCaption"), namedFrames + 1);
        }

        Assert.Equal(4, stage.Island.BuildingBases[0].CurrentActiveBuildingNumber);
        Assert.Equal(!shows, stage.Island.IsCompleted);
        Assert.Equal((words, shows, caption), (ribbon, bubble, named));
        // Long enough to read: at least a second of the bubble's four.
        Assert.True(shows == namedFrames >= 60, $"the bubble was named for {namedFrames} frames");
        Assert.Null(stage.Finger.Find("CompleteRibbon"));
        Assert.False(shield.Node.ActiveInHierarchy);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_bouncing_base_stops_on_time_back_where_and_as_big_as_it_was()
    {
        using var stage = new IslandsStage();
        stage.Show(new ActiveIsland { Buildings = [4, 4, 4, 4, 4] }, coins: 0);
        var node = stage.Island.BuildingBases[2].Node;
        var (position, scale) = (node.Position, node.Scale);

        stage.Run(() => node.With(new BouncyObject()));
        // The bounce starts at a random moment and swings back through the rest size, so look across its first
        // swings. Only the clock moves: waiting for answers would play frames on past the bounce's end.
        var bounced = false;
        for (var step = 0; step < 12; step++)
        {
            stage.Player.Advance(0.1);
            bounced |= node.Scale != scale;
        }
        Assert.True(bounced, "the base never bounced");
        stage.Player.Advance(4.5);

        Assert.Equal((position, scale), (node.Position, node.Scale));
        Assert.Null(node.GetComponent<BouncyObject>());
    }
}
