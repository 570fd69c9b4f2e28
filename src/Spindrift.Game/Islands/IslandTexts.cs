using System.Globalization;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands;

/// <summary>The text keys of the islands' screens.</summary>
public static class IslandTexts
{
    /// <summary>The building types' words, by number, for a building whose island is not known.</summary>
    private static readonly string[] KindNames = ["scenery", "vehicle", "mascot", "statue", "house"];

    public const string Title = "build_title";
    public const string Build = "build_action_build";
    public const string Repair = "build_action_repair";
    public const string NeedMore = "build_action_needMore";
    public const string Done = "build_action_done";
    public const string Progress = "build_islandProgress";
    public const string BuildButton = "construction_build";
    public const string BuildingComplete = "island_completed_building";
    public const string IslandComplete = "island_completed_island";
    public const string RepairedAll = "island_repairedAll";

    /// <summary>The bubble after a building's top level: "Safe from attacks for 30 minutes".</summary>
    public const string TimedShield = "island_timedShield";

    /// <summary>The bubble when its end is not known yet.</summary>
    public const string TimedShieldNow = "island_timedShieldNow";

    public static string IslandName(int islandNumber) =>
        "islandNames_" + islandNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>A whole welcome per island, as languages fit the words before a name to the name.</summary>
    public static string Welcome(int islandNumber) =>
        "islandWelcome_" + islandNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Each island names its own five buildings.</summary>
    public static string BuildingName(int islandNumber, BuildingType type) =>
        string.Create(CultureInfo.InvariantCulture, $"buildings_{islandNumber}_{(int)type}");

    /// <summary>
    /// The text key of a building that a raider hit: its name on its island, as the build list gives it, or its
    /// type's word when the island is not known. A number outside the five types has no text: the log shows it.
    /// </summary>
    public static string HitBuilding(int? islandNumber, int building)
    {
        if (building < 0 || building >= KindNames.Length)
            return "buildings_" + building.ToString(CultureInfo.InvariantCulture);
        return islandNumber is { } island
            ? BuildingName(island, (BuildingType)building)
            : "buildings_" + KindNames[building];
    }
}
