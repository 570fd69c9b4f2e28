/*
 * Gives the fixed key names used in stored player data, and derives the full set of wallet keys
 * from them. The set is built once, when the class is initialized, and compares names by exact
 * case.
 */
namespace Spindrift.Server.Documents;

/// <summary>The wallet's resource key names, which are also its JSON member names.</summary>
internal static class ResourceKeys
{
    public const string Exp = "Exp";
    public const string Cash = "Cash";
    public const string Spins = "Spins";
    public const string Shields = "Shields";
    public const string Keys = "Keys";
    public const string Gems = "Gems";
    /// <summary>
    /// The stored key carries a leading C that the constant's name lacks, so use the value, not
    /// nameof.
    /// </summary>
    public const string PowerShot = "CPowerShot";
    public const string RouletteUpgrade = "CRouletteUpgrade";

    public static readonly IReadOnlyList<string> Pets = ["Pig", "Wolf", "Duck", "Elephant", "Fox", "Parrot"];

    /// <summary>The three grades of a pet's tokens, in the order of a price.</summary>
    public static readonly IReadOnlyList<string> TokenGrades = ["Bronze", "Silver", "Gold"];

    public static readonly IReadOnlyList<string> ChestKinds = ["Wood", "Silver", "Gold", "Royal"];

    public static readonly IReadOnlyList<string> Stats =
    [
        "TotalAttacks",
        "BuildingsDamaged",
        "BuildingDestroyed",
        "GoldAttacks",
        "TotalSteal",
        "CaughtCashking",
        "MissedCashking",
        "GoldSteal",
        "AttackReceived",
        "AttackDefended",
        "BuildingsDamagedMine",
        "BuildingDestroyedMine",
        "TimesStolen",
        "TotalSpins",
    ];

    public static readonly IReadOnlySet<string> RouletteTypes = new HashSet<string>(
        ["Default", "PostTutorial", "ShieldPref", "CashPref", "FunPlus"],
        StringComparer.Ordinal
    );

    /// <summary>Declared after <see cref="Pets"/> and <see cref="TokenGrades"/>, which it is built from.</summary>
    public static readonly IReadOnlySet<string> All = BuildAll();

    /// <summary>
    /// Yields 28 keys: 6 plain ones, 18 pet tokens (6 pets by 3 grades) and 4 starting with C. A
    /// pet or grade added to its list brings its token keys along.
    /// </summary>
    private static HashSet<string> BuildAll()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal) { Exp, Cash, Spins, Shields, Keys, Gems };
        foreach (var pet in Pets)
        {
            foreach (var token in TokenGrades)
            {
                // For example, "Pig" with "Bronze" gives "PPigBronze"; renaming a pet or grade
                // therefore changes the wallet key too.
                keys.Add("P" + pet + token);
            }
        }
        keys.UnionWith([RouletteUpgrade, PowerShot, "CEasySteal", "CRepairAllBuildings"]);
        return keys;
    }
}
