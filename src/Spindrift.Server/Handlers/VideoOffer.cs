using System.Text.Json.Nodes;

namespace Spindrift.Server.Handlers;

/// <summary>One resource that rewarded videos pay, as the configuration's "RewardedVideos" gives it.</summary>
internal sealed record VideoOffer(int VideosPerRefresh, int ValuePerVideo, int WalletThreshold, int IslandToStart)
{
    public const string Section = "RewardedVideos";

    /// <summary>The first entry for the resource, or null where none offers it. Missing numbers read as 0.</summary>
    public static VideoOffer? Find(JsonObject config, string resource) =>
        (config[Section] as JsonArray)
            ?.OfType<JsonObject>()
            .Where(o => o["Type"]?.GetValue<string>() == resource)
            .Select(o => new VideoOffer(
                Int(o, "VideosPerRefresh"),
                Int(o, "ValuePerVideo"),
                Int(o, "WalletThreshold"),
                Int(o, "IslandToStart")
            ))
            .FirstOrDefault();

    private static int Int(JsonObject o, string key) =>
        o[key] is JsonValue v && v.TryGetValue<double>(out var number) ? (int)Math.Truncate(number) : 0;
}
