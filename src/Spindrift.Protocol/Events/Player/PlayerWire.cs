/*
 * Describes the events that start a session, change the player's own records and fetch served
 * documents. Those that answer with PlayerRecord fill only the members that concern them, so a
 * reader must accept null in the others. The queries take no request type, only a name and the
 * answer's metadata.
 */
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Player;

/// <summary>The player record at start, login, immunity, analytics counters, purchases and configuration.</summary>
public static class PlayerWire
{
    private static WireContext Json => WireContext.Default;

    public static readonly WireEvent<UpdateUserRequest, PlayerRecord> UpdateUser = new(
        "UpdateUser",
        Json.UpdateUserRequest,
        Json.PlayerRecord
    );

    public static readonly WireQuery<PlayerRecord> UpdateLastLogin = new("UpdateLastLogin", Json.PlayerRecord);

    public static readonly WireQuery<PlayerRecord> SetImmunity = new("SetImmunity", Json.PlayerRecord);

    public static readonly WireEvent<AnalyticsRequest, PlayerRecord> SetAnalytics = new(
        "SetAnalytics",
        Json.AnalyticsRequest,
        Json.PlayerRecord
    );

    public static readonly WireEvent<ItemPurchasedRequest, PlayerRecord> SetItemPurchased = new(
        "SetItemPurchased",
        Json.ItemPurchasedRequest,
        Json.PlayerRecord
    );

    /// <summary>
    /// A null version asks for the current document. The answer type is shared with
    /// GetBundlesVersion, so its JSON stays untyped.
    /// </summary>
    public static readonly WireEvent<MetaRequest, DocumentAnswer> GetMetaJson = new(
        "GetMetaJson",
        Json.MetaRequest,
        Json.DocumentAnswer,
        RequestPlacement.AttributesAlone
    );

    public static readonly WireQuery<DocumentAnswer> GetBundlesVersion = new("GetBundlesVersion", Json.DocumentAnswer);
}
