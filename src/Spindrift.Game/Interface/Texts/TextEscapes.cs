using System.Globalization;
using System.Text;

namespace Spindrift.Game.Interface.Texts;

/// <summary>The escapes that texts and stored names may still carry as written characters.</summary>
internal static class TextEscapes
{
    /// <summary>"\n" written out becomes a line break and "\"" a quote; other characters stay as written.</summary>
    public static string Unescape(string text)
    {
        if (!text.Contains('\\', StringComparison.Ordinal))
            return text;
        return text.Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\\"", "\"", StringComparison.Ordinal);
    }

    /// <summary>Each "\u" with four hexadecimal digits becomes its character; anything else passes unchanged.</summary>
    public static string DecodeUnicode(string text)
    {
        if (!text.Contains("\\u", StringComparison.Ordinal))
            return text;
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (
                text[i] == '\\'
                && i + 5 < text.Length
                && text[i + 1] == 'u'
                && ushort.TryParse(
                    text.AsSpan(i + 2, 4),
                    NumberStyles.AllowHexSpecifier,
                    CultureInfo.InvariantCulture,
                    out var code
                )
            )
            {
                result.Append((char)code);
                i += 5;
            }
            else
            {
                result.Append(text[i]);
            }
        }
        return result.ToString();
    }
}
