/*
 * Opens the build popup on an IslandsStage and checks what its rows say. The first test shows a
 * made-up island record and compares captions, prices and progress through Offer; the second sets
 * a protection time on a base and follows its countdown.
 */
using Spindrift.Engine;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Tests.Islands;

/// <summary>
/// Classes in the same xUnit collection do not run at the same time as each other.
/// </summary>
[Collection(nameof(IslandsStage))]
public sealed class BuildPopUpTests
{
    [Fact]
    public void Each_row_offers_what_its_base_needs_at_the_price_of_its_index_coloured_by_the_coins()
    {
        // By type: Scenery damaged at 2, Vehicle at 0, Mascot unbuilt, Statue at the top, House at 3; on the test art
        // those stand on bases 1, 4, 2, 3 and 0.
        var record = new ActiveIsland { Buildings = [2, 0, -1, 4, 3], Damaged = [true, false, false, false, false] };
        using var stage = new IslandsStage();
        stage.Show(record, coins: 10_000);

        stage.Tap("BuildButton").Seconds(0.5);

        Assert.Equal(
            [
                ("NEED MORE", "215,000"),
                ("REPAIR", "35,000"),
                ("NEED MORE", "20,000"),
                ("DONE", ""),
                ("NEED MORE", "70,000"),
            ],
            Enumerable.Range(0, 5).Select(i => Offer(stage, i))
        );
        // Levels count from zero, so each base adds its level plus one: 4 + 3 + 0 + 5 + 1 = 13 of
        // five times five. Damage takes nothing off.
        Assert.Equal("13/25", stage.Finger.Reads("ProgressText"));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_protected_base_counts_down_and_the_back_key_closes_the_popup()
    {
        using var stage = new IslandsStage();
        stage.Run(() =>
        {
            var now = stage.Host.Clock.UtcNow.ToUnixTimeMilliseconds();
            Game.App.MVCApplication.instance!.SetServerTime(now);
            // The protection is stored as its end in Unix milliseconds, so the server time has to
            // be set from the same clock first.
            stage.Island.BuildingBases[1].BuildingProtected = now + 90_000;
        });

        stage.Tap("BuildButton").Seconds(0.5);
        // Half a second or more has passed since 1:30, so the seconds lie below 30.
        Assert.Matches(@"^1:[0-2][0-9]$", stage.Finger.Reads("Protection"));
        stage.Seconds(90);
        Assert.Null(stage.Finger.Find("Protection"));

        stage.Finger.Press(Key.Escape);
        Assert.False(stage.Parts.Construction.BuildPopUp.IsOpen);
    }

    private static (string, string) Offer(IslandsStage stage, int row)
    {
        // Done is looked at first, since a finished row has no offer to read.
        var r = stage.Parts.Construction.BuildPopUp.Rows[row];
        return r.Done.ActiveSelf ? ("DONE", "") : (r.ActionCaption.Text, r.ActionPrice.Text);
    }
}
