using System.Text.Json.Serialization;
using Spindrift.Protocol.Records;

namespace Spindrift.Protocol.Events.Wallet;

public sealed class ConsumeSetStatusAnswer
{
    public UserResources UserResources { get; init; } = new();

    /// <summary>Whether the amounts could be paid, and so were spent and the code stored.</summary>
    [JsonPropertyName("result")]
    public bool Result { get; init; }
}
