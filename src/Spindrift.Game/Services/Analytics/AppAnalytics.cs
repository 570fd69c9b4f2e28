/*
 * Wraps the analytics service for the game's start. Systems are added first, then Init starts them
 * and, unless the preferences already hold the first-session key, sends the install event.
 */
using System.Globalization;
using Spindrift.Engine;

namespace Spindrift.Game.Services;

/// <summary>Owns the analytics service; its start marks the first run's date and sends the install event once.</summary>
public sealed class AppAnalytics(AnalyticsService service, Host host, TimeSpan startLoadingTime)
{
    public const string CreationDateKey = "ov_creation_date";
    public const string NotFirstSessionKey = "Analytics_NotFirstSession";

    public IAnalytics Analytics => service;

    public void AddAnalyticsSystem(IAnalyticsSystem system) => service.AddAnalyticsSystem(system);

    public void Init()
    {
        var prefs = host.Preferences;
        // Read once, before the systems start, so their start-up time is not counted in the
        // loading duration.
        var now = host.Clock.Provider.GetLocalNow();
        if (!prefs.HasKey(CreationDateKey))
            prefs.SetString(CreationDateKey, now.ToString("yyyyMMdd", CultureInfo.CurrentCulture));
        service.Initialize();
        if (prefs.HasKey(NotFirstSessionKey))
            return;
        // startLoadingTime must be a time of day on the same local clock: 10:00:05.250 less
        // 10:00:02 is sent as 3250.
        var loading = now.TimeOfDay - startLoadingTime;
        service.SendEvent(
            "ov_install",
            [
                new AnalyticsParameter(
                    "device_status",
                    System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable() ? "Online" : "Offline"
                ),
                new AnalyticsParameter("load_duration_mili", Math.Round(loading.TotalMilliseconds)),
            ]
        );
        // Written after the send. The key's presence, not its value, makes later calls return
        // early.
        prefs.SetInt(NotFirstSessionKey, 1);
    }
}
