using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Islands;
using Spindrift.Platform.Files;

namespace Spindrift.Game.Services;

/// <summary>
/// Puts up what lives for the whole run before the first scene: the service packages, the analytics entry, the
/// screen flow, the bundle manager, the reminder toasts and the consent popup.
/// </summary>
public static class ServicesSetup
{
    public static OVServices Start(Host host, GameLaunch launch)
    {
        var services = OVServices.Initialize(host);
        // Read through the host's slots, not the running host: the error hook may run on any thread.
        var plugin = new AnalyticsPlugin
        {
            analytics = services.Analytics,
            attribution = services.Attribution,
            metadataVersion = () =>
                host.Slots.Get<RemoteConfigPlugin>()?.GetStringValue(RemoteConfigPlugin.VersionKey)
                ?? BuildSettings.ApplicationVersion,
            island = () =>
                host.Slots.Get<MVCApplication>() is { StartCompleted: true }
                    ? host.Slots.Get<IslandsModel>()?.CurrentIslandNumber
                    : null,
            identity = () =>
                (
                    (host.Slots.Get<VersionManager>()?.ServerType ?? ServerType.Error).ToString(),
                    host.Slots.Get<GamesparksPlugin>()?.UserID ?? ""
                ),
        };
        var node = new Node("Services")
            .With(plugin)
            .With(new FlowManager())
            .With(
                new AssetsManager
                {
                    store = new ServerBundleStore(launch.Server, new FileDownloader(new HttpClient())),
                    prompts = new OverlayDownloadPrompts(host),
                }
            )
            .With(new ServicesLifetime { Services = services });
        host.Scenes.Persistent.Add(node);
        NotificationToast.Create(host);
        ServerLabel.Create(host);
        GDPRPopup.Create(host, services);
        if (!string.IsNullOrEmpty(launch.InviteLink))
            plugin.OpenedByLink(launch.InviteLink);
        return services;
    }

    /// <summary>Ends the services with the running game, so the store's queued writes are flushed.</summary>
    private sealed class ServicesLifetime : Component
    {
        public required OVServices Services { get; init; }

        protected override void OnDestroy() => Services.Dispose();
    }
}
