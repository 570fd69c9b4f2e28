using System.Globalization;

namespace Spindrift.Game.Interface.Formatting;

/// <summary>How amounts are written: whole numbers grouped in thousands, or shortened with a K above 1000.</summary>
public static class NumberFormatter
{
    public const double ShortenAbove = 1000;

    private const string Grouped = "#,0";
    private const string Thousands = "#,0K";

    public static string ToFormattedString(double num, bool shorten)
    {
        var culture = CultureInfo.CurrentCulture;
        if (shorten && num > ShortenAbove)
            return Round(num / 1000).ToString(Thousands, culture);
        return Round(num).ToString(Grouped, culture);
    }

    public static string ToFormattedString(long num, bool shorten) => ToFormattedString((double)num, shorten);

    public static string ToFormattedString(int num, bool shorten) => ToFormattedString((double)num, shorten);

    public static string ToFormattedString(float num, bool shorten) => ToFormattedString((double)num, shorten);

    /// <summary>Reads back what <see cref="ToFormattedString(double, bool)"/> wrote; M and K multiply.</summary>
    public static double FromFormattedString(string str)
    {
        var culture = CultureInfo.CurrentCulture;
        var digits = str.Replace(",", "", StringComparison.Ordinal);
        if (digits.Contains('M', StringComparison.Ordinal))
            return double.Parse(digits.Replace("M", "", StringComparison.Ordinal), culture) * 1_000_000;
        if (digits.Contains('K', StringComparison.Ordinal))
            return double.Parse(digits.Replace("K", "", StringComparison.Ordinal), culture) * 1000;
        return double.Parse(digits, culture);
    }

    /// <summary>Halves away from zero, as the grouped format rounds.</summary>
    private static double Round(double value) => Math.Round(value, MidpointRounding.AwayFromZero);
}
