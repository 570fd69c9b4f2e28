using System.Globalization;

namespace Spindrift.Game.Pending;

/// <summary>Whole numbers grouped by thousands, or shortened to K and M, until the interface's formatter lands.</summary>
public static class NumberFormatter
{
    private const double Thousand = 1_000;
    private const double Million = 1_000_000;

    public static string ToFormattedString(double value, bool shorten = false)
    {
        var whole = Math.Truncate(value);
        if (!shorten || Math.Abs(whole) < Thousand)
            return whole.ToString("#,0", CultureInfo.InvariantCulture);
        return Math.Abs(whole) < Million ? Short(whole / Thousand) + "K" : Short(whole / Million) + "M";
    }

    /// <summary>One decimal below ten, none above: 1.5M, 95K, 640K.</summary>
    private static string Short(double value) =>
        (Math.Abs(value) < 10 ? Math.Floor(value * 10) / 10 : Math.Floor(value)).ToString(
            "0.#",
            CultureInfo.InvariantCulture
        );
}
