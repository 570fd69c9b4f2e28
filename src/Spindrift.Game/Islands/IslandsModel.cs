using Spindrift.Game.App;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Islands.Scene;

namespace Spindrift.Game.Islands;

/// <summary>The islands' scene model: the islands on screen and the island tables of the configuration.</summary>
public sealed class IslandsModel : MVCElement
{
    public required Island PlayerIsland { get; init; }

    public Island? AttackIsland { get; set; }

    public List<Island> StealIslands { get; } = [];

    /// <summary>Replaced at every start from the configuration document.</summary>
    public IslandPrices Prices { get; set; } = new([]);

    /// <summary>The chest kind given for completing each island, by island number.</summary>
    public IReadOnlyList<int> IslandChestReward { get; set; } = [];

    /// <summary>The number of islands in the game.</summary>
    public int TotalIslands { get; set; } = 10;

    /// <summary>The building types already guessed on the current island.</summary>
    public List<int> Secret { get; set; } = [];

    /// <summary>The player's island number, counted from 0.</summary>
    public int CurrentIslandNumber => PlayerIsland.IslandNumber;

    /// <summary>The player's island number too (not a count of islands): the row of the cash-king tier chances.</summary>
    public int NumberOfIslands => PlayerIsland.IslandNumber;

    /// <summary>The model of the running game is reachable from the host, for reports on the player's island.</summary>
    protected override void Awake() => Host.Slots.Set(this);

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<IslandsModel>() == this)
            Host.Slots.Set<IslandsModel>(null);
    }

    /// <summary>Set when some building can be bought or repaired with the coins at hand; the menu badge shows it.</summary>
    public bool CanAffordBuilding { get; set; }

    /// <summary>How many bases the coins at hand would build, upgrade or repair, each on its own; the build button's badge.</summary>
    public int AffordableBuildings { get; set; }

    public int IslandCompleteGuessTries => Secret.Count;

    /// <summary>The build or upgrade price of a base of the player's island; null at the top level.</summary>
    public double? UpgradePrice(BuildingBase b) =>
        Prices.UpgradePrice(CurrentIslandNumber, PlayerIsland.GetIndexOfBuildingBase(b), b.CurrentActiveBuildingNumber);

    public double RepairPrice(BuildingBase b) =>
        Prices.RepairPrice(CurrentIslandNumber, PlayerIsland.GetIndexOfBuildingBase(b), b.CurrentActiveBuildingNumber);

    public double LevelPrice(BuildingBase b, int level) =>
        Prices.Price(CurrentIslandNumber, PlayerIsland.GetIndexOfBuildingBase(b), level);
}
