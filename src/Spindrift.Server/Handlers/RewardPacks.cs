using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>
/// The reward packs of the configuration's "Rewards": a pack lists catalogue items, and a resource item, named
/// "UR_" + resource + "_" + amount, grants that amount.
/// </summary>
internal static class RewardPacks
{
    private const string ResourcePrefix = "UR_";

    public static void Grant(EventContext c, PlayerDocument p, string packId)
    {
        foreach (var (resource, amount) in Contents(c, packId))
        {
            p.AddResource(resource, amount);
        }
    }

    /// <summary>The resources a pack grants, in its order; a pack that is not configured is refused.</summary>
    public static List<(string Resource, double Amount)> Contents(EventContext c, string packId) =>
        Contents(c.Config.Document, packId);

    /// <inheritdoc cref="Contents(EventContext, string)"/>
    public static List<(string Resource, double Amount)> Contents(JsonObject config, string packId)
    {
        if (config["Rewards"]?[packId]?["items"] is not JsonArray items)
        {
            throw new EventRefused("NO_REWARD", $"no reward pack {packId}");
        }
        var contents = new List<(string, double)>();
        foreach (var item in items)
        {
            if (item?.GetValue<string>() is { } id && Resource(id) is { } granted)
            {
                contents.Add(granted);
            }
        }
        return contents;
    }

    private static (string, double)? Resource(string itemId)
    {
        if (!itemId.StartsWith(ResourcePrefix, StringComparison.Ordinal))
        {
            return null;
        }
        var rest = itemId[ResourcePrefix.Length..];
        var split = rest.LastIndexOf('_');
        return
            split > 0
            && double.TryParse(rest[(split + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            ? (rest[..split], amount)
            : null;
    }
}
