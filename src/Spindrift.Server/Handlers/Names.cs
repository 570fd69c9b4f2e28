using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

internal static class Names
{
    public const int MaxDisplayName = 32;

    /// <summary>A display name the game can show and write back: short, printable, no quote or backslash.</summary>
    public static string Checked(string name) =>
        name.Length is > 0 and <= MaxDisplayName && !name.Any(ch => ch is '"' or '\\' || char.IsControl(ch))
            ? name
            : throw EventRefused.Bad(
                "DisplayName",
                $"must be 1 to {MaxDisplayName} characters without quotes or backslashes"
            );
}
