using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands;

/// <summary>The island tables of the configuration document, read at every start.</summary>
public sealed record IslandTables(IslandPrices Prices, IReadOnlyList<int> ChestRewards, int TotalIslands);
