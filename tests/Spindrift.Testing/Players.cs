using Spindrift.Game.Data.Records;

namespace Spindrift.Testing;

/// <summary>The profiles tests start from; a test changes what it needs with <c>with</c>.</summary>
public static class Players
{
    /// <summary>The progress code of a player past every tutorial.</summary>
    public const int FreePlay = (int)GameStatus.GAMEPLAY_DEFAULT;

    /// <summary>A player past the tutorials on the first island, with what a new account is given.</summary>
    public static Profile New => new();

    /// <summary>A player who has not begun: the game starts on the intro, and the tutorial follows it.</summary>
    public static Profile Newcomer => new() { Status = (int)GameStatus.NOT_STARTED };

    /// <summary>A player whose tutorial stopped at <paramref name="milestone"/> (10000 to 18000) and resumes there.</summary>
    public static Profile InTutorial(int milestone) => new() { Status = milestone };

    /// <summary>A player past the tutorials on <paramref name="island"/> (0 for the first), nothing built there yet.</summary>
    public static Profile OnIsland(int island) => new() { Island = island };
}
