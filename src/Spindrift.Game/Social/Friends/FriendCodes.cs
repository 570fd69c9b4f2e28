using System.Text.RegularExpressions;

namespace Spindrift.Game.Social.Friends;

/// <summary>Friend codes as they are shown and as they come back in pasted texts.</summary>
public static partial class FriendCodes
{
    private const int GroupedLength = 16;

    /// <summary>A 16-character code in four groups of four joined by dashes; any other length as it is.</summary>
    public static string Shown(string code) =>
        code.Length == GroupedLength ? Groups().Replace(code, "$1-$2-$3-$4") : code;

    /// <summary>The code of an invite link inside a text, or the text itself when it holds no link.</summary>
    public static string FromText(string text)
    {
        var match = LinkCode().Match(text);
        return match.Success ? match.Groups[1].Value : text.Trim();
    }

    [GeneratedRegex("^(....)(....)(....)(....)$")]
    private static partial Regex Groups();

    [GeneratedRegex("af_app_invites=([A-Za-z0-9-]+)")]
    private static partial Regex LinkCode();
}
