using System.Globalization;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Data.Records;

/// <summary>The device's language, numbered as the text documents and the server number languages.</summary>
public static class SystemLanguage
{
    public static int Code() =>
        CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "pt" ? Language.Portuguese : Language.English;
}
