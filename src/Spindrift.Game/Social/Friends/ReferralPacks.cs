using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social.Friends;

/// <summary>The referral milestones and reward packs of the configuration, as the rewards tab shows them.</summary>
public static class ReferralPacks
{
    private const string ResourcePrefix = "UR_";

    /// <summary>The milestones in the document's order: the count as written, and its pack's id.</summary>
    public static List<(string Count, string Pack)> Tiers(JSONManager config) =>
        config.GetJSONObject("FriendReferralTiers") is JsonObject tiers
            ? [.. tiers.Select(t => (t.Key, JsonValues.Text(t.Value) ?? ""))]
            : [];

    /// <summary>The first resource a pack grants: its resource key and amount; null when it grants none.</summary>
    public static (UserResourcesKey Resource, double Amount)? FirstResource(JSONManager config, string packId)
    {
        if (config.GetJSONObject("Rewards")?[packId]?["items"] is not JsonArray { Count: > 0 } items)
            return null;
        var id = JsonValues.Text(items[0]) ?? "";
        if (!id.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            return null;
        var rest = id[ResourcePrefix.Length..];
        var split = rest.LastIndexOf('_');
        return
            split > 0
            && Enum.TryParse<UserResourcesKey>(rest[..split], out var resource)
            && double.TryParse(rest[(split + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            ? (resource, amount)
            : null;
    }

    /// <summary>The icon a resource shows by; spins, coins, gems and stars have their own.</summary>
    public static string Icon(UserResourcesKey resource) =>
        resource switch
        {
            UserResourcesKey.Spins => "spin",
            UserResourcesKey.Cash => "coin",
            UserResourcesKey.Gems => "gem",
            UserResourcesKey.Exp => "star",
            UserResourcesKey.Shields => "shield",
            UserResourcesKey.Keys => "key",
            _ => "chest",
        };
}
