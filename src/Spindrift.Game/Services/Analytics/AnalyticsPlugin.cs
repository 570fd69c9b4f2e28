using Spindrift.Engine;

namespace Spindrift.Game.Services;

/// <summary>
/// The analytics entry of the game's code: adds the common parameters to every event, hands it to the attribution
/// recorder and the analytics service, keeps the install's and the opening link's attribution, and turns error
/// lines of the log into "Error" events. Its static face reads the running game's instance.
/// </summary>
public sealed partial class AnalyticsPlugin : Component
{
    public static AnalyticsPlugin? instance => Host.Current?.Slots.Get<AnalyticsPlugin>();

    private string _linkCampaign = "Organic";
    private string _linkMediaSource = "Store";
    private string _linkAdset = "None";
    private string _linkFriendCode = "";
    private double _userCost;

    /// <summary>The analytics service; events go nowhere else but the attribution record until it is set.</summary>
    public IAnalytics? analytics { get; set; }

    public IAttributionRecorder? attribution { get; set; }

    /// <summary>The configuration document's version, sent as "Metadata_Version".</summary>
    public Func<string>? metadataVersion { get; set; }

    /// <summary>
    /// The number of the player's island once the game's start has completed, null before; every event logged
    /// meanwhile carries it as "Island". The error hook reads it from whatever thread logs.
    /// </summary>
    public required Func<int?> island { get; init; }

    public static string LinkCampaign
    {
        get => instance?._linkCampaign ?? "";
        set => SetOn(p => p._linkCampaign = value);
    }

    public static string LinkMediaSource
    {
        get => instance?._linkMediaSource ?? "";
        set => SetOn(p => p._linkMediaSource = value);
    }

    public static string LinkAdset
    {
        get => instance?._linkAdset ?? "";
        set => SetOn(p => p._linkAdset = value);
    }

    public static string LinkFriendCode
    {
        get => instance?._linkFriendCode ?? "";
        set => SetOn(p => p._linkFriendCode = value);
    }

    public static double UserCost
    {
        get => instance?._userCost ?? 0;
        set => SetOn(p => p._userCost = value);
    }

    public static void LogEvent(string name) => LogEvent(name, new Dictionary<string, string>());

    public static void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        instance?.Send(name, parameters, toService: true);

    public static void LogAppsFlyerOnly(string name, IReadOnlyDictionary<string, string> parameters) =>
        instance?.Send(name, parameters, toService: false);

    /// <summary>An event as it stands, without the common parameters and past the attribution recorder.</summary>
    public static void LogPlain(string name) => LogPlain(name, []);

    /// <summary>The same with typed parameters: numbers stay numbers.</summary>
    public static void LogPlain(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        instance?.analytics?.SendEvent(name, parameters);

    public static void SetUserProperty(string name, string value) => instance?.analytics?.SetUserProperty(name, value);

    private static void SetOn(Action<AnalyticsPlugin> set)
    {
        if (instance is { } plugin)
            set(plugin);
    }

    protected override void Awake()
    {
        if (Host.Slots.Get<AnalyticsPlugin>() is null)
            Host.Slots.Set(this);
    }

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<AnalyticsPlugin>() == this)
            Host.Slots.Set<AnalyticsPlugin>(null);
    }

    internal void Send(string name, IReadOnlyDictionary<string, string> given, bool toService)
    {
        var parameters = new Dictionary<string, string>(given)
        {
            ["Metadata_Version"] = metadataVersion?.Invoke() ?? "",
        };
        if (island() is { } number)
            parameters["Island"] = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        attribution?.Record(name, parameters);
        if (toService)
            analytics?.SendEvent(name, [.. parameters.Select(p => new AnalyticsParameter(p.Key, p.Value))]);
    }
}
