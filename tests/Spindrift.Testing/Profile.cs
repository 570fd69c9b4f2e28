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

    /// <summary>The building types whose buildings stand damaged.</summary>
    public IReadOnlyList<int> Damaged { get; init; } = [];

    /// <summary>The chests stored in the treasure room's slots, or beyond them waiting for a choice; null keeps none.</summary>
    public IReadOnlyList<Chest>? ChestSlots { get; init; }

    /// <summary>The coins counted toward the next chest; far below zero, no purchase wins one.</summary>
    public double? MoneySpent { get; init; }

    public double? Spins { get; init; }

    public double? Cash { get; init; }

    public double? Shields { get; init; }

    /// <summary>Wheel upgrade cards: a new account has one, and its offer stands where the bet button would.</summary>
    public double? UpgradeCards { get; init; }

    /// <summary>Workers on each finished island, from island 0; null keeps none.</summary>
    public IReadOnlyList<int>? Workers { get; init; }

    /// <summary>The coin bank as stored and when the server last changed it; null keeps an empty bank.</summary>
    public (double Amount, DateTimeOffset At)? Bank { get; init; }

    /// <summary>Further wallet amounts by resource name, such as pet tokens ("PPigBronze") or gems.</summary>
    public IReadOnlyDictionary<string, double>? Resources { get; init; }

    /// <summary>Pet levels by pet name; a pet left out keeps what a new account is given.</summary>
    public IReadOnlyDictionary<string, int>? PetLevels { get; init; }

    /// <summary>Pet missions by pet name, stored as the slots of the player's record.</summary>
    public IReadOnlyDictionary<PetType, PetQuest>? Missions { get; init; }

    /// <summary>The feature tutorials already seen: all of them, unless a test meets one.</summary>
    public IReadOnlyList<InGamePlayTutorial> SeenTutorials { get; init; } = Enum.GetValues<InGamePlayTutorial>();

    /// <summary>The progress code: free play, past every tutorial, unless a test sets another.</summary>
    public int Status { get; init; } = Players.FreePlay;
}
