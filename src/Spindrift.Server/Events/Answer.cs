using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Spindrift.Server.Documents;

namespace Spindrift.Server.Events;

/// <summary>Builds script data in the order the reader takes it. Records always go out whole.</summary>
internal sealed class Answer
{
    private readonly JsonObject _data;

    private Answer(JsonObject data) => _data = data;

    public static Answer New() => new([]);

    /// <summary>A typed answer, written by its generated writer.</summary>
    public static Answer Of<T>(T answer, JsonTypeInfo<T> writer) =>
        new(
            JsonSerializer.SerializeToNode(answer, writer) as JsonObject
                ?? throw new InvalidOperationException($"{typeof(T).Name} is not written as an object")
        );

    public JsonObject Data => _data;

    public Answer With<T>(string name, T value)
    {
        _data[name] = EventContext.Node(value);
        return this;
    }

    public Answer Time(EventContext c) => With("ServerTime", c.Now);

    public Answer Wallet(PlayerDocument p)
    {
        Handlers.Rules.CountStars(p);
        return With("UserResources", p.UserResources);
    }

    public Answer WalletStatusWheel(PlayerDocument p) =>
        Wallet(p).With("PlayerStatus", p.PlayerStatus).With("RouletteInfo", p.RouletteInfo);

    /// <summary>This system keeps no league yet, so nobody is promoted.</summary>
    public Answer NotPromoted() => With("DivisionPromoted", Handlers.Rules.NotPromoted());
}
