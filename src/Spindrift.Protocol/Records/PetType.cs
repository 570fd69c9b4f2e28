using System.Text.Json.Serialization;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Records;

/// <summary>The pets; they travel by name.</summary>
[JsonConverter(typeof(ExactNameConverter<PetType>))]
public enum PetType
{
    Pig = 0,
    Wolf = 1,
    Duck = 2,
    Elephant = 3,
    Fox = 4,
    Parrot = 5,
}
