/*
 * Maps each pushed message's number to the JSON metadata of its payload. Several messages share a
 * payload type, so a receiver must go by the number to tell them apart, and both ends must agree
 * on it.
 */
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Pushes;

/// <summary>The messages pushed to a player, by what happened to it.</summary>
public static class PushWire
{
    private static WireContext Json => WireContext.Default;

    public static readonly WirePush<AttackedPush> AttackDamaged = new(0, Json.AttackedPush);
    public static readonly WirePush<DefendedPush> AttackShield = new(1, Json.DefendedPush);
    public static readonly WirePush<RobbedPush> Robbed = new(100, Json.RobbedPush);
    /// <summary>
    /// Shares its payload type with RankDown; 201 or 202 gives the direction.
    /// </summary>
    public static readonly WirePush<RankChangedPush> RankUp = new(201, Json.RankChangedPush);
    public static readonly WirePush<RankChangedPush> RankDown = new(202, Json.RankChangedPush);
    public static readonly WirePush<RoomEndedPush> RoomEnded = new(203, Json.RoomEndedPush);
    /// <summary>
    /// This and the next three share one payload type, so only the numbers 300 to 303 separate
    /// them.
    /// </summary>
    public static readonly WirePush<FriendNewsPush> FriendInvite = new(300, Json.FriendNewsPush);
    public static readonly WirePush<FriendNewsPush> InviteAccepted = new(301, Json.FriendNewsPush);
    public static readonly WirePush<FriendNewsPush> Referral = new(302, Json.FriendNewsPush);

    /// <summary>A friend removed the player; the payload is empty.</summary>
    public static readonly WirePush<FriendNewsPush> FriendRemoved = new(303, Json.FriendNewsPush);
}
