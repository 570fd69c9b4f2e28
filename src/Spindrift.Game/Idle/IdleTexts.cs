namespace Spindrift.Game.Idle;

/// <summary>The idle screens' text keys.</summary>
public static class IdleTexts
{
    /// <summary>Before the bank's cap; the text ends in its own space.</summary>
    public const string Max = "map_max ";

    /// <summary>After the bank's daily total: "60,000/day".</summary>
    public const string PerDay = "map_day";

    /// <summary>After an island's daily rate on the workers panel.</summary>
    public const string Day = "dia";

    public const string ComingSoon = "islandNames_comingSoon";
    public const string Collect = "workers_collect";
    public const string Hire = "workers_hire";
    public const string HireTitle = "workers_title";
    public const string Now = "workers_now";
    public const string Next = "workers_next";
    public const string MenuEntry = "menu_islands";
    public const string HintCurrent = "workers_hint_current";
    public const string HintLocked = "workers_hint_locked";
    public const string HintSoon = "workers_hint_soon";
}
