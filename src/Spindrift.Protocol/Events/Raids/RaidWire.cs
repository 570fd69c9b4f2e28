/*
 * Pairs each raid event's name with the WireContext JSON entries for its request and answer types.
 * A raid first asks for its island or islands, then reports the outcome through a hit or steal
 * event. The string is the name on the wire, so renaming a field here changes nothing for the
 * other side, while changing the string does.
 */
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Raids;

/// <summary>Attacks, steals and cash kings.</summary>
public static class RaidWire
{
    /// <summary>
    /// A property, so it is evaluated at each use and the field initializers below do not depend on
    /// its position.
    /// </summary>
    private static WireContext Json => WireContext.Default;

    public static readonly WireEvent<AttackTargetRequest, AttackTargetAnswer> GetAttackTarget = new(
        "GetAttackTarget",
        Json.AttackTargetRequest,
        Json.AttackTargetAnswer
    );

    public static readonly WireEvent<HitRequest, HitAnswer> Attack = new(
        "AttackTarget",
        Json.HitRequest,
        Json.HitAnswer
    );

    /// <summary>
    /// Same request and answer types as Attack, so only the event name tells the two apart.
    /// </summary>
    public static readonly WireEvent<HitRequest, HitAnswer> PowerShot = new(
        "PowerShot",
        Json.HitRequest,
        Json.HitAnswer
    );

    public static readonly WireEvent<DummyRevengeRequest, RevengesAnswer> AttackDummyRevenge = new(
        "AttackDummyRevenge",
        Json.DummyRevengeRequest,
        Json.RevengesAnswer
    );

    /// <summary>
    /// Min and Max travel as "intValue1" and "intValue2", placed by RequestPlacement.Attributes.
    /// </summary>
    public static readonly WireEvent<CashKingRequest, CashKingAnswer> GetCashKing = new(
        "GetCashKing",
        Json.CashKingRequest,
        Json.CashKingAnswer,
        RequestPlacement.Attributes
    );

    public static readonly WireEvent<StealTargetsRequest, CashKingAnswer> GetStealTargets = new(
        "GetStealTargets",
        Json.StealTargetsRequest,
        Json.CashKingAnswer
    );

    public static readonly WireEvent<StealRequest, StealAnswer> Steal = new(
        "StealTarget",
        Json.StealRequest,
        Json.StealAnswer
    );

    public static readonly WireEvent<RandomPlayersRequest, RandomPlayersAnswer> GetRandomPlayers = new(
        "GetRandomPlayers",
        Json.RandomPlayersRequest,
        Json.RandomPlayersAnswer,
        RequestPlacement.JsonAlone
    );
}
