/*
 * Describes the events that reach into the stored player by path or name, each pairing its wire
 * name with the JSON metadata of its request and answer. The writes take a JSON patch, a whole
 * number, a text or a fractional number, and the reads take one name or a list. Several events
 * share a request type, so there the wire name alone decides what happens to the value.
 */
using Spindrift.Protocol.Events.Player;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Generic;

/// <summary>The events that read or write members of the stored player, named by a fixed list of paths.</summary>
public static class GenericWire
{
    private static WireContext Json => WireContext.Default;

    public static readonly WireEvent<SetJsonRequest, WalletAnswer> SetJson = new(
        "SetUserJsonData",
        Json.SetJsonRequest,
        Json.WalletAnswer
    );

    /// <summary>
    /// Has the same request, answer and placement as Increment; only the event name makes the value
    /// replace the old one.
    /// </summary>
    public static readonly WireEvent<PathNumberRequest, WalletAnswer> SetNumber = new(
        "SetUserNumberData",
        Json.PathNumberRequest,
        Json.WalletAnswer,
        RequestPlacement.Attributes
    );

    public static readonly WireEvent<PathTextRequest, PlayerRecord> SetText = new(
        "SetUserStringData",
        Json.PathTextRequest,
        Json.PlayerRecord,
        RequestPlacement.Attributes
    );

    public static readonly WireEvent<PathNumberRequest, WalletAnswer> Increment = new(
        "IncrementUserData",
        Json.PathNumberRequest,
        Json.WalletAnswer,
        RequestPlacement.Attributes
    );

    /// <summary>
    /// Takes a double, so it can add fractions, where Increment carries a long.
    /// </summary>
    public static readonly WireEvent<FieldValueRequest, PlayerRecord> IncrementJson = new(
        "IncrementUserJsonData",
        Json.FieldValueRequest,
        Json.PlayerRecord
    );

    public static readonly WireEvent<FieldValueRequest, PlayerRecord> AppendToList = new(
        "SendUserJsonArrayData",
        Json.FieldValueRequest,
        Json.PlayerRecord
    );

    public static readonly WireEvent<PathRequest, PlayerRecord> GetOne = new(
        "GetUserData",
        Json.PathRequest,
        Json.PlayerRecord,
        RequestPlacement.Attributes
    );

    /// <summary>May read another player, named by "id", whose public members only it answers.</summary>
    public static readonly WireEvent<KeysRequest, PlayerRecord> GetMany = new(
        "GetUserDataArray",
        Json.KeysRequest,
        Json.PlayerRecord
    );
}
