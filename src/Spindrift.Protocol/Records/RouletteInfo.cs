/*
 * Keeps a player's roulette state; the type travels by its exact name, the other two members as
 * numbers.
 */
using System.Text.Json.Serialization;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Records;

public sealed class RouletteInfo
{
    public int RouletteUpgradeNumber { get; set; }

    [JsonConverter(typeof(ExactNameConverter<RouletteType>))]
    public RouletteType RouletteType { get; set; } = RouletteType.Default;
    public int ConsecutiveSpins { get; set; }
}
