using Spindrift.Engine;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Backend;

/// <summary>Resources, spins and the wheel.</summary>
public static partial class UserDB
{
    /// <summary>The starter pack's offer id, which the backend knows by another name.</summary>
    private const string StarterOfferId = "vexhaven_offer_starter1";
    private const string StarterPack = "StarterPack";

    public static void SetResources(UserResources resources, Action<string>? errorCB = null) =>
        Plugin.SendJsonTODB(
            "SetUserJsonData",
            Document(d => d.Object(WalletMember, resources.ToGSRequestData())),
            Ignore,
            errorCB
        );

    public static void SetResource(
        UserResourcesKey resource,
        double amount,
        Action<UserResources> resourceCB,
        Action<string>? errorCB
    ) => Plugin.SendNumToDB("SetUserNumberData", Path(resource), amount, answer => resourceCB(Wallet(answer)), errorCB);

    /// <summary>Adds a whole number of the resource; a negative amount removes.</summary>
    public static void UpdateResources(
        UserResourcesKey resource,
        double amount,
        Action<UserResources, PlayerStatus, RouletteInfo> resourceCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendNumToDB(
            "IncrementUserData",
            Path(resource),
            amount,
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
        Plugin.SendJsonTODB(
            "IncrementUserDataWithSpin",
            Document(d => d.Text("resource", Path(resource)).Double("value", amount).Int("multiplier", multiplier)),
            answer => WalletStatusWheel(answer, resourceCB),
            errorCB
        );

    /// <summary>The spin state. Without "CurrentTime" in the answer the device's clock stands in, in UTC.</summary>
    public static void GetSpins(
        Action<UserResources, PlayerStatus, PurchasesInfo, DateTime> spinsAvailable,
        Action<string>? errorCB
    ) =>
        Plugin.SendRequest(
            "GetSpins",
            answer =>
                spinsAvailable(
                    Wallet(answer),
                    Record(answer, "PlayerStatus", PlayerStatus.FromJson),
                    Record(answer, "PurchasesInfo", PurchasesInfo.FromJson),
                    Has(answer, "CurrentTime")
                        ? DBUtils.DateTimeFromMilliseconds(Number(answer, "CurrentTime"))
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
        Plugin.SendJsonTODB(
            "AddSpins",
            Document(d => d.Int("Spins", spins).Double("NextSpinEarned", DBUtils.MillisecondsFrom1970(nextSpin))),
            answer => resourcesCB(Wallet(answer)),
            errorCB
        );

    public static void GetUserResources(Action<UserResources, Analytics> userResourcesCB, Action<string>? errorCB) =>
        Plugin.SendJsonTODB(
            "GetUserDataArray",
            Document(d => d.Texts("keys", [WalletMember, "Analytics"])),
            answer => userResourcesCB(Wallet(answer), Record(answer, "Analytics", Analytics.FromJson)),
            errorCB
        );

    /// <summary>Adds a set of resources, for an offer when <paramref name="daiLyOfferId"/> names one.</summary>
    public static void IncrementUserResources(
        UserResources userResources,
        Action<UserResources, double> resourcesCB,
        string? daiLyOfferId,
        Action<string>? errorCB
    )
    {
        var json = Document(d => d.Object(WalletMember, userResources.ToGSRequestData()));
        if (!string.IsNullOrEmpty(daiLyOfferId))
            json["DailyOfferId"] = daiLyOfferId == StarterOfferId ? StarterPack : daiLyOfferId;
        Plugin.SendJsonTODB(
            "IncrementUserResources",
            json,
            answer => resourcesCB(Wallet(answer), ServerTime(answer)),
            errorCB
        );
    }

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
        Plugin.SendJsonTODB(
            "ConsumeResourcesSetStatus",
            Document(d => d.Object(WalletMember, resources.ToGSRequestData()).Int("GameStatus", (int)gameStatus)),
            answer => responseCB(Wallet(answer), JsonValues.Bool(answer.ScriptData?["result"])),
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
        Plugin.SendJsonTODB(
            "UpgradeRoulette",
            Document(d => d.Text("Resource", resource.ToString())),
            answer =>
            {
                var wallet = Wallet(answer);
                if (!answer.HasScriptData)
                {
                    upgradeCB(wallet, null, null);
                    return;
                }
                upgradeCB(
                    wallet,
                    Record(answer, "PlayerStatus", PlayerStatus.FromJson),
                    Record(answer, "RouletteInfo", RouletteInfo.FromJson)
                );
            },
            errorCB
        );

    public static void SwitchToSpecialRoulette(Action<RouletteInfo> rouletteInfoCB, Action<string>? errorCB) =>
        Plugin.SendRequest(
            "SwitchToSpecialRoulette",
            answer => rouletteInfoCB(Record(answer, "RouletteInfo", RouletteInfo.FromJson)),
            errorCB
        );

    public static void SetWatchAds(
        UserResourcesKey resource,
        bool canUpdateTime,
        int watchedTimes,
        int amount,
        Action<List<AdsInfo>, UserResources> adsInfoCB
    ) =>
        Plugin.SendJsonTODB(
            "WatchAd",
            Document(d =>
                d.Text("adsResource", resource.ToString())
                    .Bool("canUpdateTime", canUpdateTime)
                    .Int("watchedTimes", watchedTimes)
                    .Int("resourceAmount", amount)
            ),
            answer =>
                adsInfoCB(
                    DBUtils.AdsInfoFromGSData(ExtensionDBData.GetGSData(answer.ScriptData, "AdsInfo")),
                    Wallet(answer)
                ),
            null
        );

    private static void WalletStatusWheel(
        EventResponse answer,
        Action<UserResources, PlayerStatus, RouletteInfo> callback
    ) =>
        callback(
            Wallet(answer),
            Record(answer, "PlayerStatus", PlayerStatus.FromJson),
            Record(answer, "RouletteInfo", RouletteInfo.FromJson)
        );
}
