using System.Globalization;

namespace Spindrift.Game.Interface.Texts;

/// <summary>
/// The languages as the backend numbers them, beside their two-letter codes: the device's language gives the first
/// choice, and the current language decides how numbers are written.
/// </summary>
public static class LanguageCodes
{
    private static readonly (string Code, int Id)[] Table =
    [
        ("af", 0),
        ("ar", 1),
        ("eu", 2),
        ("be", 3),
        ("bg", 4),
        ("ca", 5),
        ("zh", 6),
        ("cs", 7),
        ("da", 8),
        ("nl", 9),
        ("en", Language.English),
        ("et", 11),
        ("fo", 12),
        ("fi", 13),
        ("fr", 14),
        ("de", 15),
        ("el", 16),
        ("he", 17),
        ("hu", 18),
        ("is", 19),
        ("id", 20),
        ("it", 21),
        ("ja", 22),
        ("ko", 23),
        ("lv", 24),
        ("lt", 25),
        ("nb", 26),
        ("no", 26),
        ("nn", 26),
        ("pl", 27),
        ("pt", Language.Portuguese),
        ("ro", 29),
        ("ru", 30),
        ("hr", 31),
        ("sh", 31),
        ("sr", 31),
        ("sk", 32),
        ("sl", 33),
        ("es", 34),
        ("sv", 35),
        ("th", 36),
        ("tr", 37),
        ("uk", 38),
        ("vi", 39),
        ("zh-Hans", 40),
        ("zh-Hant", 41),
        // The invariant culture's own code: a device without a language reads English.
        ("iv", Language.English),
    ];

    /// <summary>The backend's number of a culture's language; <see cref="Language.UnknownId"/> for one it lacks.</summary>
    public static int IdOf(CultureInfo culture)
    {
        foreach (var (code, id) in Table)
            if (code == culture.TwoLetterISOLanguageName)
                return id;
        return Language.UnknownId;
    }

    /// <summary>
    /// The culture whose digit grouping a language reads: Portuguese "300.000", English "300,000". A language
    /// without a code, or one the system's culture data lacks, is written as English is.
    /// </summary>
    public static CultureInfo CultureOf(int languageId)
    {
        foreach (var (code, id) in Table)
            if (id == languageId && code != "iv")
                return Find(code);
        return CultureInfo.InvariantCulture;
    }

    private static CultureInfo Find(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
