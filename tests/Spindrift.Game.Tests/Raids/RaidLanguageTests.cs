/*
 * Plays a steal and an attack in Portuguese, then switches to English while the result is still
 * open. Each test keeps the Portuguese message before the switch and compares it with the English
 * one read afterwards, since the same label is rewritten in place. On the way, the screens are
 * searched for labels that don't fit and, in the steal, for leftovers of another language.
 */
using System.Globalization;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class RaidLanguageTests
{
    /// <summary>
    /// Loading ends in a callback, so this waits for it and then gives the labels two frames to
    /// take the new texts.
    /// </summary>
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
        found.AddRange(LabelFit.On(a.Player.Host));
        var pick = a.Pick(king: false);
        // Waits up to 20 seconds (200 steps of 0.1) for the result's button.
        for (var i = 0; i < 200 && !a.Finger.CanTap("MessageOk"); i++)
            a.Player.Advance(0.1);
        found.AddRange(leftovers.On(a.Player.Host));
        found.AddRange(LabelFit.On(a.Player.Host));
        // The bet of 2 doubles the coins the picked island showed.
        var total = 2 * pick.Money;
        // Formatted before the switch back, while the number format is still the Portuguese one.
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

    [Fact]
    public void An_attacks_open_result_names_the_building_in_the_language_switched_to()
    {
        using var world = new World();
        var b = world.Join("B");
        b.BuildFirst(2);
        // Adding the negative of the stored count brings the shields to 0, so the attack reaches
        // the building.
        var shields = b.Stored["UserResources"]!["Shields"]?.GetValue<double>() ?? 0;
        b.Call<UserResources>(done =>
            UserDB.UpdateResources(UserResourcesKey.Shields, -shields, (w, _, _) => done(w), null)
        );
        var a = new RaidPlayer(world.Join("A"));
        a.Player.BuildFirst();
        Switch(a, Language.Portuguese);

        a.StartAttack(21000);
        a.ChooseTarget(b.Id);
        a.Fire();
        for (var i = 0; i < 200 && !a.Finger.CanTap("MessageOk"); i++)
            a.Player.Advance(0.1);
        var shown = a.Finger.Reads("Message");
        var clipped = LabelFit.On(a.Player.Host);
        Switch(a, Language.English);
        var switched = a.Finger.Reads("Message");

        Assert.Empty(clipped);
        // The groups of three are split by dots here and by commas in English; at least one group
        // is required, so the amount is 1,000 or more.
        Assert.Matches(@"^Tiro certeiro: Farol! Ganhas \d{1,3}(\.\d{3})+ moedas\.$", shown);
        Assert.Matches(@"^You hit the Lighthouse! You earn \d{1,3}(,\d{3})+ coins\.$", switched);
        Assert.Equal(Digits(shown), Digits(switched));
    }

    /// <summary>
    /// Drops the separators, so "1.234" and "1,234" both become "1234" and the two messages can be
    /// compared by amount.
    /// </summary>
    private static string Digits(string text) => new([.. text.Where(char.IsDigit)]);
}
