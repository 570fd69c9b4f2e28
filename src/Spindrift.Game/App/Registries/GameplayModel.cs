using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>Raid-wide values; only the cash king's island is read, by the steal screen's island generation.</summary>
public sealed class GameplayModel : MVCElement
{
    public double Shields { get; set; }

    public double Stars { get; set; }

    public Node? CashKingIsland { get; set; }
}
