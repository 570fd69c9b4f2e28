using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Generic;

/// <summary>
/// Members of the stored player to replace: the wallet, the identity's name, and finished islands under
/// "CompletedIsland." and the island's number (kept in <see cref="Paths"/>).
/// </summary>
public sealed class SetJsonRequest
{
    public UserResources? UserResources { get; init; }
    public SocialInfo? SocialInfo { get; init; }

    /// <summary>The members named by a path, each with its record's members to replace.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Paths { get; set; }

    public const string CompletedIslandPath = "CompletedIsland.";

    /// <summary>A finished island's path.</summary>
    public static string CompletedIsland(int id) =>
        CompletedIslandPath + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
