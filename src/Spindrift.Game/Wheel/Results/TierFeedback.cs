using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Wheel.Results;

/// <summary>One feedback tier of a coin or extra-spins result: from which value it applies and what it plays.</summary>
public sealed record TierFeedback
{
    public int TierValue { get; init; }

    /// <summary>A sound effect's name; empty plays none.</summary>
    public string AudioName { get; init; } = "";

    /// <summary>The pet's clip; empty leaves the pet as it is.</summary>
    public string PetAnimation { get; init; } = "";

    /// <summary>An effect of the wheel's catalogue; empty plays none.</summary>
    public string ResultFX { get; init; } = "";

    public IReadOnlyList<string> OtherFX { get; init; } = [];

    /// <summary>An absent member keeps its default; a single value of the wrong kind reads as empty or zero.</summary>
    public static TierFeedback FromJson(string? text)
    {
        if (RecordReader.Open(text) is not { } r)
            return new TierFeedback();
        return new TierFeedback
        {
            TierValue = r.Int(nameof(TierValue), 0),
            AudioName = r.Text(nameof(AudioName), ""),
            PetAnimation = r.Text(nameof(PetAnimation), ""),
            ResultFX = r.Text(nameof(ResultFX), ""),
            OtherFX = r.TextList(nameof(OtherFX), []),
        };
    }
}
