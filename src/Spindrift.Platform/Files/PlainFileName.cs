using System.Text.RegularExpressions;

namespace Spindrift.Platform.Files;

/// <summary>
/// Names that come from a server and become local files: letters, digits, '_', '-' and '.', not starting with a
/// dot, at most 128 characters. Anything else could name a path outside the folder meant for it.
/// </summary>
public static partial class PlainFileName
{
    public static bool IsPlain(string? name) => name is not null && Pattern().IsMatch(name) && !name.StartsWith('.');

    [GeneratedRegex("^[A-Za-z0-9_.-]{1,128}$")]
    private static partial Regex Pattern();
}
