/*
 * Holds roulette state; a new one starts with type "Default" and zero counts.
 */
namespace Spindrift.Server.Documents;

internal sealed class RouletteInfo
{
    public int RouletteUpgradeNumber { get; set; }
    public string RouletteType { get; set; } = "Default";
    public int ConsecutiveSpins { get; set; }
}
