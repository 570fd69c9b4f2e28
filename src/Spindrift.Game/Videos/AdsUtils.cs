using System.Globalization;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Services;

namespace Spindrift.Game.Videos;

/// <summary>
/// The static face of the rewarded-video offers of the running game (<see cref="VideoOffers"/>, kept on the host):
/// the start's records, the merge of the server's counts by the day, the pick of the resource to
/// offer and the offer's analytics. The day is read from the server clock at each merge and pick, so a game that
/// runs past midnight counts the new day.
/// </summary>
public static class AdsUtils
{
    private const int DefaultPlay = 20000;
    private const string Placement = "RouletteBunny";

    public static VideoOffers State => Host.Running.Slots.GetOrAdd(() => new VideoOffers());

    public static void PopulateCachedAdsInfo(List<AdsInfo> ads, int day) => State.Cache(ads);

    public static void PopulateResourceList(IReadOnlyList<AdsInfo>? adsInfo) => State.Merge(adsInfo, Today());

    public static void UpdateIndex() =>
        GetIndexUpdate(index =>
        {
            State.currentAdIndex = index;
            State.adsAvailable = index >= 0;
        });

    /// <summary>The pick; with the wallet's local copy present it answers before it returns.</summary>
    public static void GetIndexUpdate(Action<int> currentIndex)
    {
        var app = MVCApplication.instance;
        if (app is null || app.gameStatus != DefaultPlay)
        {
            currentIndex(-1);
            return;
        }
        var island = State.IslandNumber();
        Wallet.GetResources(wallet =>
        {
            // A merge reads the day afresh; a pick after midnight must not see yesterday's counts as today's.
            State.Merge(null, Today());
            currentIndex(State.Pick(key => wallet[key], island));
        });
    }

    public static ResourcesAdsInfo GetCurrentResource() => State.resourcesList[State.currentAdIndex];

    public static bool IsAdAvailable() => State.adsAvailable;

    /// <summary>The offer's analytics, once per pick, as the character starts to come in.</summary>
    public static void LogOfferAdEvent()
    {
        var state = State;
        if (!state.logAvailable || !state.adsAvailable)
            return;
        state.logAvailable = false;
        var offered = GetCurrentResource();
        Wallet.GetResources(wallet =>
        {
            var name = offered.type.ToString();
            AnalyticsPlugin.LogEvent(
                "Ads_VideoOffered",
                new Dictionary<string, string>
                {
                    ["ResourceOffered"] = name,
                    ["Placement"] = Placement,
                    ["OfferedNumber"] = Text(offered.videosPerRefreshWatched),
                }
            );
            var status = new Dictionary<string, string>
            {
                ["Island_Progress"] = Text((int)(IslandUtils.PlayerIslandCompletedPercentage() * 100)),
                ["Screen"] = "Roulette",
                ["Wallet_Shields"] = Text(wallet[UserResourcesKey.Shields]),
                ["Resource"] = name,
                ["Resource_Value"] = Text(wallet[offered.type]),
                ["Resource_Value_Wallet"] = Text(wallet[offered.type]),
            };
            AnalyticsPlugin.LogAppsFlyerOnly("Offered", status);
            status["Status"] = "Offered";
            AnalyticsPlugin.LogEvent("Ads", status);
        });
    }

    private static InventoryManager Wallet =>
        InventoryManager.instance ?? throw new InvalidOperationException("The running game has no wallet.");

    /// <summary>The day on the server's clock, counted as the server counts the videos' days.</summary>
    private static int Today() =>
        AdsInfo.DayOf(MVCApplication.instance?.serverTime ?? Host.Running.Clock.UtcNow.UtcDateTime);

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
