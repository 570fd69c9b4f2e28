using Spindrift.Engine;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Tests.Islands;

public sealed class BuildPopUpTests
{
    [Fact]
    public void Each_row_offers_what_its_base_needs_at_the_price_of_its_index_coloured_by_the_coins()
    {
        // By type: Scenery damaged at 2, Vehicle at 0, Mascot unbuilt, Statue at the top, House at 3; on the test art
        // those stand on bases 1, 4, 2, 3 and 0.
        var record = new IslandRecord { Buildings = [2, 0, -1, 4, 3], Damaged = [true, false, false, false, false] };
        using var stage = new IslandsStage(record, coins: 10_000);

        stage.Tap("BuildButton").Seconds(0.5);

        Assert.Equal(
            [("BUILD", "5,000"), ("REPAIR", "150"), ("NEED MORE", "20,000"), ("DONE", ""), ("BUILD", "8")],
            Enumerable.Range(0, 5).Select(i => Offer(stage, i))
        );
        Assert.Equal("13/25", stage.Finger.Reads("ProgressText"));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_protected_base_counts_down_and_the_back_key_closes_the_popup()
    {
        using var stage = new IslandsStage(new IslandRecord(), coins: 0);
        stage.Run(() =>
            stage.Island.BuildingBases[1].BuildingProtected = stage.Host.Clock.UtcNow.ToUnixTimeMilliseconds() + 90_000
        );
        stage.Run(() =>
            Game.App.MVCApplication.instance!.SetServerTime(stage.Host.Clock.UtcNow.ToUnixTimeMilliseconds())
        );

        stage.Tap("BuildButton").Seconds(0.5);
        Assert.Equal("1:29", stage.Finger.Reads("Protection"));
        stage.Seconds(90);
        Assert.Null(stage.Finger.Find("Protection"));

        stage.Finger.Press(Key.Escape);
        Assert.False(stage.Parts.Construction.BuildPopUp.IsOpen);
    }

    private static (string, string) Offer(IslandsStage stage, int row)
    {
        var r = stage.Parts.Construction.BuildPopUp.Rows[row];
        return r.Done.ActiveSelf ? ("DONE", "") : (r.ActionCaption.Text, r.ActionPrice.Text);
    }
}
