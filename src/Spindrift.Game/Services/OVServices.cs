using Spindrift.Engine;
using Spindrift.Platform.Records;

namespace Spindrift.Game.Services;

/// <summary>
/// Where the service packages live, one set per running game: the local table store, the logger and analytics
/// from the start, the consent service once its popup exists, the ads once the consent is known.
/// </summary>
public sealed partial class OVServices : IDisposable
{
    public const string DatabaseFile = "GameData.db";

    /// <summary>Analytics, attribution and crash files are kept under this size each, with one older file beside.</summary>
    public const long RecordFileBytes = 512 * 1024;

    private OVServices(Host host, LoggerConfig loggerConfig)
    {
        Host = host;
        var data = host.Options.DataFolder;
        DatabaseProvider = new DatabaseProvider(
            "GameData",
            Path.Combine(data, DatabaseFile),
            host.Log,
            debugMode: true
        );
        Logger = new Logger(host.Log, loggerConfig);
        var started = host.Clock.Provider.GetLocalNow().TimeOfDay;
        var service = new AnalyticsService(Logger, () => DeviceId, host.Random, host.Clock.Provider);
        var app = new AppAnalytics(service, host, started);
        app.AddAnalyticsSystem(new RecordedAnalytics(Records("analytics.jsonl"), Logger));
        app.Init();
        Analytics = app.Analytics;
        Attribution = new RecordedAttribution(Records("attribution.jsonl"));
        Crashes = new CrashRecorder(host.Log, Records("crashes.jsonl"));
    }

    public static OVServices? Instance => Host.Current?.Slots.Get<OVServices>();

    public Host Host { get; }

    public DatabaseProvider DatabaseProvider { get; }

    public ILogger Logger { get; }

    public IAnalytics Analytics { get; }

    public IAttributionRecorder Attribution { get; }

    /// <summary>The error lines of the log, kept as crash reports.</summary>
    public CrashRecorder Crashes { get; }

    public PrivacyPolicyGDPR? PPGDPR { get; set; }

    public IAds? OVAds { get; private set; }

    /// <summary>This installation's identifier, kept in the preferences.</summary>
    public string DeviceId
    {
        get
        {
            const string Key = "ov_device_id";
            var prefs = Host.Preferences;
            if (!prefs.HasKey(Key))
                prefs.SetString(Key, Guid.NewGuid().ToString("N"));
            return prefs.GetString(Key);
        }
    }

    /// <summary>Builds the services of a running game once; later calls return the same.</summary>
    public static OVServices Initialize(Host host, LoggerConfig? loggerConfig = null)
    {
        if (host.Slots.Get<OVServices>() is { } existing)
            return existing;
        var services = new OVServices(host, loggerConfig ?? LoggerConfig.Default);
        host.Slots.Set(services);
        // The store's workers finish their queues before the program ends.
        host.Quitting += services.Dispose;
        return services;
    }

    private JsonLinesFile Records(string name) =>
        new(Path.Combine(Host.Options.DataFolder, "records", name), RecordFileBytes, Host.Clock.Provider);

    public void Dispose()
    {
        Crashes.Dispose();
        OVAds?.Dispose();
        DatabaseProvider.Dispose();
    }
}
