/*
 * Ties the daily claim's event name to the JSON metadata that writes its request and reads its
 * answer.
 */
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Daily;

/// <summary>The daily reward calendar.</summary>
public static class DailyWire
{
    private static WireContext Json => WireContext.Default;

    public static readonly WireEvent<ClaimDailyRequest, ClaimDailyAnswer> ClaimDailyReward = new(
        "ClaimDailyReward",
        Json.ClaimDailyRequest,
        Json.ClaimDailyAnswer
    );
}
