/*
 * Checks the rival card by handing the wheel's view a CashKing record and reading back the name
 * and coins on show. One test keeps the stage king's id and expects the texts to change at once;
 * the other brings a king with a new id, whose data is held until navigation returns from the
 * steal. Time moves only through wheel.Seconds, so each reading depends on the wait before it.
 */
using Spindrift.Game.Data.Records;
using Spindrift.Game.Social;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

public sealed class RichestRivalCardTests
{
    private static CashKing King(string id, string name, int cash) =>
        new()
        {
            Id = id,
            Cash = cash,
            SocialInfo = new SocialInfo("rival_02", "", name, ""),
        };

    [Theory]
    [InlineData("Marlow Quarterdeck", 8_450_000, "MARLOW Q.", "8,450,000")]
    [InlineData("Ines", 999, "INES", "999")]
    [InlineData("Bo K", 1_000_000_000, "BO K", "1,000,000,000")]
    public void The_card_shows_the_kings_first_name_with_an_initial_and_the_coins_grouped(
        string name,
        int cash,
        string shown,
        string coins
    )
    {
        using var wheel = new WheelStage();

        // "Marlow Quarterdeck" shortens to "MARLOW Q.", but "Bo K" stays "BO K" without a dot,
        // because nothing was cut from it.
        wheel.Run(() => wheel.Parts.view.FillCashKingSocialInfo(King(WheelStage.King.Id, name, cash)));
        wheel.Seconds(0.5);

        Assert.Equal((shown, coins), (wheel.Finger.Reads("RichestRivalName"), wheel.Finger.Reads("RichestRivalCoins")));
    }

    [Fact]
    public void A_new_king_waits_for_the_return_from_the_steal_and_then_takes_the_card()
    {
        using var wheel = new WheelStage();
        var before = wheel.Finger.Reads("RichestRivalName");

        wheel.Run(() => wheel.Parts.view.FillCashKingSocialInfo(King("rival-new", "Tess Gullwing", 9_100_000)));
        wheel.Seconds(1);
        var waiting = (wheel.Finger.Reads("RichestRivalName"), wheel.Finger.Reads("RichestRivalCoins"));
        wheel.Run(wheel.Parts.navigation.BackFromCashKingHUD);
        wheel.Seconds(3);
        // The old name must still stand 3 s after the return and be gone 2 s later, so the swap
        // falls between the two readings.
        var leaving = wheel.Finger.Reads("RichestRivalName");
        wheel.Seconds(2);

        Assert.Equal(("MARLOW Q.", ("MARLOW Q.", "8,450,000"), "MARLOW Q."), (before, waiting, leaving));
        Assert.Equal(
            ("TESS G.", "9,100,000"),
            (wheel.Finger.Reads("RichestRivalName"), wheel.Finger.Reads("RichestRivalCoins"))
        );
        Assert.Contains("sound:Play_ChangeCashKingHide", wheel.Cues.History);
        Assert.Equal(1, wheel.Finger.Find("RichestRival")!.Scale.X, 2);
    }
}
