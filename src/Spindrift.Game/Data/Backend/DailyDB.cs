using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Daily;

namespace Spindrift.Game.Data.Backend;

/// <summary>The daily reward calendar.</summary>
public static class DailyDB
{
    private static GamesparksPlugin Plugin => GamesparksPlugin.Instance;

    /// <summary>
    /// Claims the day of <paramref name="claimingReward"/>; <paramref name="resources"/> is what it is expected to
    /// pay, left out when empty. The callback hears the reward id (null when the answer names none), the claim's
    /// date, the purchases record and the wallet after the claim.
    /// </summary>
    public static void ClaimDaily(
        string claimingReward,
        UserResources resources,
        Action<string?, DateTime, PurchasesInfo, UserResources> claimCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            DailyWire.ClaimDailyReward,
            new ClaimDailyRequest(claimingReward, resources.Count > 0 ? resources : null),
            answer =>
                claimCB(
                    answer.RewardId,
                    answer.ClaimDate is { } date ? DBUtils.DateTimeFromMilliseconds(date) : DateTime.MinValue,
                    answer.PurchasesInfo ?? new(),
                    answer.UserResources ?? new()
                ),
            errorCB
        );
}
