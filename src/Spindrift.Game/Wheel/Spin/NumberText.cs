using System.Globalization;

namespace Spindrift.Game.Wheel.Spin;

/// <summary>Whole numbers as the wheel writes them: grouped ("1,284,500") or shortened above 1000 ("250K").</summary>
public static class NumberText
{
    private const int Thousand = 1000;

    public static string Grouped(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    public static string Short(long value) =>
        value > Thousand ? (value / Thousand).ToString("#,0", CultureInfo.InvariantCulture) + "K" : Grouped(value);
}
