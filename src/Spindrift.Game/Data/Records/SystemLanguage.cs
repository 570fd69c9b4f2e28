using System.Globalization;

namespace Spindrift.Game.Data.Records;

/// <summary>The device's language as the server and the text documents number languages: 0 English, 1 Portuguese.</summary>
public static class SystemLanguage
{
    public const int English = 0;
    public const int Portuguese = 1;

    public static int Code() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "pt" ? Portuguese : English;
}
