using System.Text.Json;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Odds;

namespace Spindrift.Game.Tests.Wheel;

public sealed class WheelTablesTests
{
    private const string Document = """
        {
          "Wheel_SliceChance": {
            "Slice1": [24, 22, 20, 21], "Slice2": [18, 18, 16, 17], "Slice3": [12, 12, 11, 14],
            "Slice4": [8, 8, 7, 10], "Slice5": [4, 4, 4, 6], "Slice6": [2, 2, 2, 3],
            "Attack": [12, 13, 12, 10], "Steal": [8, 9, 8, 8], "Shield": [9, 9, 17, 7], "Spins": [3, 3, 3, 4]
          },
          "Wheel_SliceValues": {
            "Slice1": [2000, 3000, 3000, 3000], "Slice2": [5000, 5000, 8000, 8000],
            "Slice3": [10000, 10000, 10000, 15000], "Slice4": [20000, 20000, 20000, 20000],
            "Slice5": [50000, 50000, 50000, 50000], "Slice6": [100000, 100000, 100000, 100000]
          },
          "Wheel_UpgradeOrder": [0, 3, 5, 3]
        }
        """;

    private static WheelTables Tables => WheelTables.Read(JsonDocument.Parse(Document).RootElement);

    [Fact]
    public void A_wheel_type_reads_its_own_column_for_every_slice()
    {
        var chances = Tables.ChancesFor(RouletteType.CashPref);

        Assert.Equal(17, chances["Gold2"]);
        Assert.Equal(4, chances["MoreSpins"]);
        Assert.Equal(7, chances["Shield"]);
        Assert.Equal(10, chances.Count);
    }

    [Fact]
    public void A_type_past_the_table_gives_no_chance_so_the_wheel_refuses_instead_of_paying()
    {
        var chances = Tables.ChancesFor(RouletteType.FunPlus);

        Assert.All(chances.Values, chance => Assert.Equal(0, chance));
    }

    [Fact]
    public void Base_level_values_and_the_upgrade_that_raises_a_gold_slice()
    {
        var tables = Tables;
        var values = tables.ValuesAt(0);

        Assert.Equal((2000, 50000, 100000), (values["Gold1"], values["Gold5"], values["Gold6"]));
        Assert.Equal("Gold3", tables.SliceUpgradedAt(3));
        Assert.Equal(15000 - 10000, tables.GainAt(3, 3));
        Assert.Equal(3, tables.StartLevel(9));
        Assert.Equal(15000, tables.ValuesAt(9)["Gold3"]);
    }

    [Theory]
    [InlineData("Wheel_SliceChance")]
    [InlineData("Wheel_UpgradeOrder")]
    public void A_missing_key_names_itself(string key)
    {
        var document = JsonDocument.Parse(Document.Replace($"\"{key}\"", "\"Renamed\"", StringComparison.Ordinal));

        var error = Assert.Throws<KeyNotFoundException>(() => WheelTables.Read(document.RootElement));

        Assert.Contains(key, error.Message, StringComparison.Ordinal);
    }
}
