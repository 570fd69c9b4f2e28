using System.Text.Json;

namespace Spindrift.Game.Wheel.Results;

/// <summary>The feedback tiers of one kind of result, in the document's order.</summary>
public static class ResultTiers
{
    public const string CashKey = "CashResultTiers";
    public const string SpinsKey = "SpinsResultTiers";

    /// <summary>Every member value of the key's object, in order.</summary>
    public static IReadOnlyList<TierFeedback> Read(JsonElement document, string key)
    {
        if (!document.TryGetProperty(key, out var tiers) || tiers.ValueKind != JsonValueKind.Object)
            throw new KeyNotFoundException($"The configuration has no tier object \"{key}\".");
        return [.. tiers.EnumerateObject().Select(member => TierFeedback.FromJson(member.Value.GetRawText()))];
    }

    /// <summary>The last tier in list order whose value is at most <paramref name="value"/>, or none.</summary>
    public static TierFeedback? Choose(IReadOnlyList<TierFeedback> tiers, int value)
    {
        TierFeedback? chosen = null;
        foreach (var tier in tiers)
            if (tier.TierValue <= value)
                chosen = tier;
        return chosen;
    }
}
