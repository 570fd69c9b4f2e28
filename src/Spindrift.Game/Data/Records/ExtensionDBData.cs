/*
 * Gathers small helpers around resources, texts and dates: building a resource's text key, finding
 * the token resource of a pet, and decoding escapes left in a text. The date methods only forward
 * to DBUtils, so their UTC rule is kept in one place.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>Helpers that take members out of answers and put wallets into requests.</summary>
public static class ExtensionDBData
{
    /// <summary>
    /// Length of one escape: the backslash, the letter u and four hex digits.
    /// </summary>
    private const int EscapeLength = 6;

    public static string LocalizationKey(this UserResourcesKey resource) => "resource_" + resource;

    /// <summary>
    /// Joins "P", the pet's name and the token's name, and accepts the result only if it is exactly
    /// a UserResourcesKey name, case included. A new pet or token therefore needs a matching key,
    /// or this throws ArgumentException.
    /// </summary>
    public static UserResourcesKey GetToken(PetType petType, TokenType tokenType)
    {
        var name = "P" + petType + tokenType;
        return Enum.GetNames<UserResourcesKey>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<UserResourcesKey>(name)
            : throw new ArgumentException("token doesn't exist");
    }

    /// <summary>Decodes the \uXXXX escapes that a text may still carry; anything else stays as it is.</summary>
    public static string EncodeGS(string text)
    {
        // Text without any escape is returned as the same instance, with no builder allocated.
        if (!text.Contains("\\u", StringComparison.Ordinal))
            return text;
        var decoded = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (IsEscape(text, i))
            {
                // The four digits become one UTF-16 unit: 0041 is 65, the letter A. A character
                // outside the basic plane comes as two escapes, whose units are appended one after
                // the other and form the pair.
                decoded.Append(
                    (char)int.Parse(text.AsSpan(i + 2, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture)
                );
                // Skips five characters; the loop's own increment skips the sixth.
                i += EscapeLength - 1;
            }
            else
                decoded.Append(text[i]);
        }
        return decoded.ToString();
    }

    public static double MilisecondsFrom1970(DateTime dateTime) => DBUtils.MillisecondsFrom1970(dateTime);

    public static DateTime DateTimeFromMilliseconds(double milliseconds) =>
        DBUtils.DateTimeFromMilliseconds(milliseconds);

    /// <summary>
    /// The length test must come first, since it keeps the later index and span reads inside the
    /// text. With six characters, i = 0 passes and i = 1 fails.
    /// </summary>
    private static bool IsEscape(string text, int i) =>
        i + EscapeLength <= text.Length
        && text[i] == '\\'
        && text[i + 1] == 'u'
        && text.AsSpan(i + 2, 4).ToString().All(Uri.IsHexDigit);
}
