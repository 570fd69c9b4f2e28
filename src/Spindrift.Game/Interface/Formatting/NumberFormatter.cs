using System.Globalization;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Formatting;

/// <summary>
/// How amounts are written: whole numbers grouped in thousands, or shortened with a K above 1000, grouped as the
/// current language groups digits (English "300,000", Portuguese "300.000").
/// </summary>
public static class NumberFormatter
{
    public const double ShortenAbove = 1000;

    private const string Grouped = "#,0";
    private const string Thousands = "#,0K";

    /// <summary>Every mark a language may group digits with; the amounts written here have no decimals.</summary>
    private static readonly char[] GroupMarks = [',', '.', ' ', '\u00A0', '\u202F', '\''];

    public static string ToFormattedString(double num, bool shorten)
    {
        var culture = Localization.WritingCulture;
        if (shorten && num > ShortenAbove)
            return Round(num / 1000).ToString(Thousands, culture);
        return Round(num).ToString(Grouped, culture);
    }

    public static string ToFormattedString(long num, bool shorten) => ToFormattedString((double)num, shorten);

    public static string ToFormattedString(int num, bool shorten) => ToFormattedString((double)num, shorten);

    public static string ToFormattedString(float num, bool shorten) => ToFormattedString((double)num, shorten);

    /// <summary>
    /// Reads back what <see cref="ToFormattedString(double, bool)"/> wrote, in any language's grouping, so that a
    /// counter written before a language switch still reads right; M and K multiply.
    /// </summary>
    public static double FromFormattedString(string str)
    {
        var digits = string.Concat(str.Split(GroupMarks));
        if (digits.Contains('M', StringComparison.Ordinal))
            return Parse(digits.Replace("M", "", StringComparison.Ordinal)) * 1_000_000;
        if (digits.Contains('K', StringComparison.Ordinal))
            return Parse(digits.Replace("K", "", StringComparison.Ordinal)) * 1000;
        return Parse(digits);
    }

    private static double Parse(string digits) => double.Parse(digits, CultureInfo.InvariantCulture);

    /// <summary>Halves away from zero, as the grouped format rounds.</summary>
    private static double Round(double value) => Math.Round(value, MidpointRounding.AwayFromZero);
}
