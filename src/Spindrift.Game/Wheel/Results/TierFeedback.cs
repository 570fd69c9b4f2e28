namespace Spindrift.Game.Wheel.Results;

/// <summary>One feedback tier of a coin or extra-spins result: from which value it applies and what it plays.</summary>
public sealed record TierFeedback
{
    public int TierValue { get; init; }

    public string AudioName { get; init; } = "";

    public string PetAnimation { get; init; } = "";

    public string ResultFX { get; init; } = "";

    public IReadOnlyList<string> OtherFX { get; init; } = [];
}
