using Spindrift.Protocol.Records;

namespace Spindrift.Testing;

/// <summary>
/// What a player is seeded with before the game starts on it: the island and its buildings, the wallet and the
/// progress code. A value left null keeps what a new account is given.
/// </summary>
public sealed record Profile
{
    /// <summary>The island's number as stored, 0 for the first.</summary>
    public int Island { get; init; }

    /// <summary>Each base's level, -1 for one not built yet; null keeps a bare island.</summary>
    public IReadOnlyList<int>? Levels { get; init; }

    public double? Spins { get; init; }

    public double? Cash { get; init; }

    public double? Shields { get; init; }

    /// <summary>Wheel upgrade cards: a new account has one, and its offer stands where the bet button would.</summary>
    public double? UpgradeCards { get; init; }

    /// <summary>Further wallet amounts by resource name, such as pet tokens ("PPigBronze") or gems.</summary>
    public IReadOnlyDictionary<string, double>? Resources { get; init; }

    /// <summary>Pet levels by pet name; a pet left out keeps what a new account is given.</summary>
    public IReadOnlyDictionary<string, int>? PetLevels { get; init; }

    /// <summary>Pet missions by pet name, stored as the slots of the player's record.</summary>
    public IReadOnlyDictionary<PetType, PetQuest>? Missions { get; init; }

    /// <summary>The progress code: free play, past every tutorial, unless a test sets another.</summary>
    public int Status { get; init; } = Players.FreePlay;
}
