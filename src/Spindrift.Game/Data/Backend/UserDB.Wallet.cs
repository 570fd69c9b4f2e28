using Spindrift.Engine;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Generic;
using Spindrift.Protocol.Events.Player;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>Resources, spins and the wheel.</summary>
public static partial class UserDB
{
    /// <summary>The starter pack's offer id, which the backend knows by another name.</summary>
    private const string StarterOfferId = "vexhaven_offer_starter1";
    private const string StarterPack = "StarterPack";

    public static void SetResources(UserResources resources, Action<string>? errorCB = null) =>
        Plugin.Send(GenericWire.SetJson, new SetJsonRequest { UserResources = resources }, _ => { }, errorCB);

    public static void SetResource(
        UserResourcesKey resource,
        double amount,
        Action<UserResources> resourceCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            GenericWire.SetNumber,
            new PathNumberRequest(Path(resource), GamesparksPlugin.WholeNumber(amount)),
            answer => resourceCB(answer.UserResources ?? new()),
            errorCB
        );

    /// <summary>Adds a whole number of the resource; a negative amount removes.</summary>
    public static void UpdateResources(
        UserResourcesKey resource,
        double amount,
        Action<UserResources, PlayerStatus, RouletteInfo> resourceCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            GenericWire.Increment,
            new PathNumberRequest(Path(resource), GamesparksPlugin.WholeNumber(amount)),
            answer => WalletStatusWheel(answer, resourceCB),
            errorCB
        );

    /// <summary>
    /// A wheel win: <paramref name="amount"/> already includes the bet and goes out unrounded;
    /// <paramref name="multiplier"/> is the spins the turn cost (for a shield result, the shields granted).
    /// </summary>
    public static void UpdateResourcesWithSpins(
        UserResourcesKey resource,
        double amount,
        int multiplier,
        Action<UserResources, PlayerStatus, RouletteInfo> resourceCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            WalletWire.SpinWin,
            new SpinWinRequest(Path(resource), amount, multiplier),
            answer => WalletStatusWheel(answer, resourceCB),
            errorCB
        );

    /// <summary>The spin state. Without "CurrentTime" in the answer the device's clock stands in, in UTC.</summary>
    public static void GetSpins(
        Action<UserResources, PlayerStatus, PurchasesInfo, DateTime> spinsAvailable,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            WalletWire.GetSpins,
            answer =>
                spinsAvailable(
                    answer.UserResources,
                    answer.PlayerStatus,
                    answer.PurchasesInfo,
                    answer.CurrentTime is { } now
                        ? DBUtils.DateTimeFromMilliseconds(now)
                        : Host.Running.Clock.UtcNow.UtcDateTime
                ),
            errorCB
        );

    public static void AddSpins(
        int spins,
        DateTime nextSpin,
        Action<UserResources> resourcesCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            WalletWire.AddSpins,
            new AddSpinsRequest(spins, DBUtils.MillisecondsFrom1970(nextSpin)),
            answer => resourcesCB(answer.UserResources ?? new()),
            errorCB
        );

    public static void GetUserResources(Action<UserResources, Analytics> userResourcesCB, Action<string>? errorCB) =>
        Plugin.Send(
            GenericWire.GetMany,
            new KeysRequest([nameof(PlayerRecord.UserResources), nameof(PlayerRecord.Analytics)]),
            answer => userResourcesCB(answer.UserResources ?? new(), answer.Analytics ?? new()),
            errorCB
        );

    /// <summary>Adds a set of resources, for an offer when <paramref name="daiLyOfferId"/> names one.</summary>
    public static void IncrementUserResources(
        UserResources userResources,
        Action<UserResources, double> resourcesCB,
        string? daiLyOfferId,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            WalletWire.IncrementResources,
            new IncrementResourcesRequest(
                userResources,
                string.IsNullOrEmpty(daiLyOfferId) ? null
                    : daiLyOfferId == StarterOfferId ? StarterPack
                    : daiLyOfferId
            ),
            answer => resourcesCB(answer.UserResources ?? new(), Math.Truncate(answer.ServerTime ?? 0)),
            errorCB
        );

    public static void IncrementUserResources(
        UserResources userResources,
        Action<UserResources, double> resourcesCB,
        Action<string>? errorCB
    ) => IncrementUserResources(userResources, resourcesCB, "", errorCB);

    public static void BuyDailyOffer(
        string dailyOfferId,
        UserResources userResources,
        Action<UserResources, double> resourcesCB,
        Action<string>? errorCB
    ) => IncrementUserResources(userResources, resourcesCB, dailyOfferId, errorCB);

    /// <summary>Takes the positive amounts off and stores the progress code; "result" says whether it was done.</summary>
    public static void ConsumeResourcesSetStatus(
        UserResources resources,
        GameStatus gameStatus,
        Action<UserResources, bool> responseCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            WalletWire.ConsumeSetStatus,
            new ConsumeSetStatusRequest(resources, (int)gameStatus),
            answer => responseCB(answer.UserResources, answer.Result),
            errorCB
        );

    /// <summary>
    /// Upgrades the wheel with a card. An answer without script data still calls back, with the status and wheel
    /// records absent, so that the caller gets control back.
    /// </summary>
    public static void UpdateRouletteUpgradeNumber(
        UserResourcesKey resource,
        Action<UserResources, PlayerStatus?, RouletteInfo?> upgradeCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            WalletWire.UpgradeRoulette,
            new UpgradeRouletteRequest(resource.ToString()),
            answer => upgradeCB(answer.UserResources ?? new(), answer.PlayerStatus, answer.RouletteInfo),
            errorCB
        );

    public static void SwitchToSpecialRoulette(Action<RouletteInfo> rouletteInfoCB, Action<string>? errorCB) =>
        Plugin.Send(WalletWire.SwitchToSpecial, answer => rouletteInfoCB(answer.RouletteInfo ?? new()), errorCB);

    /// <summary>The answer's video records, one per resource that has one, in the wallet's key order.</summary>
    public static void SetWatchAds(
        UserResourcesKey resource,
        bool canUpdateTime,
        int watchedTimes,
        int amount,
        Action<List<AdsInfo>, UserResources> adsInfoCB
    ) =>
        Plugin.Send(
            WalletWire.WatchAd,
            new WatchAdRequest(resource.ToString(), canUpdateTime, watchedTimes, amount),
            answer => adsInfoCB(DBUtils.InKeyOrder(answer.AdsInfo), answer.UserResources),
            null
        );

    private static void WalletStatusWheel(
        WalletAnswer answer,
        Action<UserResources, PlayerStatus, RouletteInfo> callback
    ) => callback(answer.UserResources ?? new(), answer.PlayerStatus ?? new(), answer.RouletteInfo ?? new());
}
