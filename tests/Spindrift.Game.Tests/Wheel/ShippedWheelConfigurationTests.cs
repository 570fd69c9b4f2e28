/*
 * Reads the game.json from the content folder through WheelSettings and checks what the wheel
 * needs from it: a chance for every wheel type, the fixed base values, and result tiers that start
 * at zero. An edit to that file can therefore break these tests with no code changed.
 */
using System.Text.Json;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Odds;

namespace Spindrift.Game.Tests.Wheel;

public sealed class ShippedWheelConfigurationTests
{
    /// <summary>
    /// Parses the file anew on each access, so the tests share no document.
    /// </summary>
    private static JsonElement Shipped =>
        JsonDocument
            .Parse(File.ReadAllText(Path.Combine(Spindrift.Testing.Content.Folder, "config", "game.json")))
            .RootElement;

    [Fact]
    public void Every_wheel_type_can_spin_and_the_base_values_are_the_ones_the_tutorial_counts_on()
    {
        var settings = Game.Wheel.Spin.WheelSettings.Read(Shipped);

        foreach (var type in Enum.GetValues<RouletteType>())
            Assert.True(settings.tables.ChancesFor(type).Values.Sum() > 0, $"{type} has no chance at all");
        var values = settings.tables.ValuesAt(0);
        Assert.Equal((2_000, 50_000, 100_000), (values["Gold1"], values["Gold5"], values["Gold6"]));
        Assert.Equal(10, settings.tables.ChancesFor(RouletteType.Default).Count);
    }

    [Fact]
    public void The_lowest_tier_of_each_kind_starts_at_nothing_and_shows_an_effect()
    {
        var settings = Game.Wheel.Spin.WheelSettings.Read(Shipped);

        foreach (var tiers in new[] { settings.cashTiers, settings.spinsTiers })
        {
            Assert.Equal(0, tiers[0].TierValue);
            Assert.All(tiers, tier => Assert.NotEmpty(tier.ResultFX));
            // Comparing with a sorted copy proves that the tiers stand in ascending order as read.
            Assert.Equal(tiers.OrderBy(t => t.TierValue).Select(t => t.TierValue), tiers.Select(t => t.TierValue));
        }
    }
}
