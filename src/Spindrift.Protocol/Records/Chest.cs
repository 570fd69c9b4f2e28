using System.Text.Json.Serialization;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Records;

/// <summary>Chest kinds; they travel by name, and <see cref="Empty"/> marks a free slot.</summary>
[JsonConverter(typeof(ExactNameConverter<Chest>))]
public enum Chest
{
    Wood = 0,
    Silver = 1,
    Gold = 2,
    Royal = 3,
    Pet = 4,
    Empty = 100,
}
