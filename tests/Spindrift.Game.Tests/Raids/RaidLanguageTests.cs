using System.Globalization;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class RaidLanguageTests
{
    private static void Switch(RaidPlayer player, int language)
    {
        var done = false;
        player.Player.Run(() => Localization.Instance!.LoadLanguages(language, "", () => done = true));
        player.Player.Until(() => done);
        player.Player.Frames(2);
    }

    [Fact]
    public void A_steal_in_portuguese_reads_portuguese_and_its_open_result_follows_a_switch_back()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"), bet: 2);
        Switch(a, Language.Portuguese);
        var leftovers = new LanguageLeftovers(world.ContentFolder);

        a.StartSteal(22001);
        var found = leftovers.On(a.Player.Host);
        var pick = a.Pick(king: false);
        for (var i = 0; i < 200 && !a.Finger.CanTap("MessageOk"); i++)
            a.Player.Advance(0.1);
        found.AddRange(leftovers.On(a.Player.Host));
        var total = 2 * pick.Money;
        var portuguese = a.Player.Run(() => NumberFormatter.ToFormattedString(total, false));
        var shown = a.Finger.Reads("Message");

        Switch(a, Language.English);

        Assert.Empty(found);
        Assert.Equal($"Desta vez não era o rei! Levas {portuguese} moedas.", shown);
        Assert.Equal(
            $"Not the king this time! You take {total.ToString("#,0", CultureInfo.InvariantCulture)} coins.",
            a.Finger.Reads("Message")
        );
    }
}
