namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// The parts of the window's run, by the names <c>bench --only</c> takes: each can be measured alone, and the
/// frames of each are given as figures of their own.
/// </summary>
internal static class BenchParts
{
    /// <summary>The timed starts to the wheel, of a returning player.</summary>
    public const string Start = "start";

    /// <summary>Plain spins, a big win, a building and an attack, then many spins for the memory figures.</summary>
    public const string Spins = "spins";

    /// <summary>Two buildings that win a chest, opened card by card as each turns face up.</summary>
    public const string Chest = "chest";

    /// <summary>The shop's tabs, each list dragged down and back up.</summary>
    public const string Shop = "shop";

    /// <summary>On the third island, the idle carousel swiped to and turned page by page.</summary>
    public const string Carousel = "carousel";

    /// <summary>A room joined, then at the season's end, by the server's clock, the results popup climbing.</summary>
    public const string League = "league";

    /// <summary>A newcomer's start on a fresh data folder to the intro, then the first minute of the tutorial.</summary>
    public const string Tutorial = "tutorial";

    /// <summary>Not measured: the league's promotion claimed, so that the player has a room whose season can end.</summary>
    public const string JoinLeague = "join-league";

    public static readonly IReadOnlyList<string> All = [Start, Spins, Chest, Shop, Carousel, League, Tutorial];

    /// <summary>The parts played in the main run, on the first island, in this order.</summary>
    public static readonly IReadOnlyList<string> MainRun = [Spins, Chest, Shop];
}
