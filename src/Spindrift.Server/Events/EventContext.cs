using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Protocol;
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Events;

/// <summary>What a handler sees of one event: the sender, the attributes, the players and the clock.</summary>
internal sealed class EventContext
{
    public required PlayerStore Store { get; init; }
    public required string PlayerId { get; init; }

    /// <summary>The "id" attribute when it names another player, for the few events that read one.</summary>
    public required string? ForeignId { get; init; }
    public required Args Attributes { get; init; }
    public required GameConfig Config { get; init; }
    public required ServerSettings Settings { get; init; }
    public required ContentFiles Content { get; init; }

    /// <summary>Milliseconds since 1970, read once per event.</summary>
    public required double Now { get; init; }
    public required Random Random { get; init; }

    public List<Push> Pushes { get; } = [];

    public PlayerDocument Me => Store.Get(PlayerId);

    /// <summary>A message for another player, sent after the commit: the payload's members beside its code.</summary>
    public void Push<T>(string playerId, Protocol.Wire.WirePush<T> push, T payload)
    {
        var data = JsonSerializer.SerializeToNode(payload, push.Payload) as JsonObject ?? [];
        data[Protocol.Wire.WirePush<T>.CodeMember] = push.Code;
        Pushes.Add(new Push(playerId, data));
    }
}
