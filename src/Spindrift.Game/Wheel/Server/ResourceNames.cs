namespace Spindrift.Game.Wheel.Server;

/// <summary>The wallet keys the wheel reads and changes, by their names on the wire.</summary>
public static class ResourceNames
{
    public const string Cash = "Cash";
    public const string Spins = "Spins";
    public const string Shields = "Shields";
    public const string RouletteUpgrade = "CRouletteUpgrade";
}
