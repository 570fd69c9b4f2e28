/*
 * Checks that the wheel's king card moves on once a steal has found the king it showed. The
 * player's stored CashKing id is read before and after the steal, and each id leads to that
 * rival's stored name and coins, which the card's texts must match. Three rivals join first, so
 * another is left to become king.
 */
using Spindrift.Game.Interface.Formatting;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class RichestRivalTests
{
    private const int FreePlay = 20000;
    private const int Steal = 22001;

    [Fact]
    public void After_finding_the_king_the_wheels_card_shows_the_next_king_with_his_coins_as_they_stand()
    {
        using var world = new World();
        var rivals = new[] { world.Join("Kay"), world.Join("Lou"), world.Join("Max") };
        foreach (var rival in rivals)
            rival.BuildFirst(2);
        var a = new RaidPlayer(world.Join("A"));
        var card = a.Player.Run(() => a.Wheel.navigation.cashKingSocialHUD!);
        string Shown() => a.Player.Run(() => card.nameText.Text);
        // Builds the name as the card writes it, the first word in capitals: a stored "Kay"
        // becomes "KAY".
        string NameOf(string id) =>
            world.Stored(id)["SocialInfo"]!["DisplayName"]!.GetValue<string>().Split(' ')[0].ToUpperInvariant();

        a.Player.Run(() =>
        {
            a.Player.App.gameStatus = FreePlay;
            a.Wheel.navigation.rouletteView!.GetCashKing();
        });
        a.Player.Until(() => Shown().Length > 0);
        var first = a.Player.Stored["CashKing"]!["Id"]!.GetValue<string>();
        Assert.Equal(NameOf(first), Shown());

        a.StartSteal(Steal);
        a.Pick(king: true);
        a.Collect();
        a.Player.Advance(3);

        var next = a.Player.Stored["CashKing"]!["Id"]!.GetValue<string>();
        Assert.NotEqual(first, next);
        Assert.Equal(NameOf(next), Shown());
        // Read after the steal, so the card must show the new king's present balance. The cast
        // drops any fraction before formatting.
        var coins = world.Stored(next)["UserResources"]!["Cash"]!.GetValue<double>();
        Assert.Equal(NumberFormatter.ToFormattedString((long)coins, false), a.Player.Run(() => card.coinsText.Text));
    }
}
