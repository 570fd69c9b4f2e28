using Spindrift.Engine;
using Spindrift.Platform.Notifications;

namespace Spindrift.Game.Services;

/// <summary>The game's reminders while it is closed: one per kind, scheduled some seconds ahead or cancelled.</summary>
public static class LocalNotificationPlugin
{
    public const string Channel = "General";
    public const string SmallIcon = "notification";

    /// <summary>The running game's notification service, made on first use.</summary>
    public static INotificationService? notificationService =>
        Host.Current is { } host ? host.Slots.GetOrAdd(() => Create(host)) : null;

    public static NotificationStore StoreOf(Host host) =>
        host.Slots.GetOrAdd(() =>
            new NotificationStore(Path.Combine(host.Options.DataFolder, "notifications.json"), host.Clock.Provider)
        );

    private static INotificationService Create(Host host) =>
        new DesktopNotificationService(StoreOf(host), host.Preferences, Channel);

    public static void SetupNotification(NotificationTypes type, double seconds, string title, string message) =>
        notificationService?.SetLocalNotification(
            type.ToString(),
            title,
            message,
            Host.Running.Clock.UtcNow.AddSeconds(seconds),
            SmallIcon,
            null,
            0
        );

    /// <summary>The same, by the kind's name; an unknown name is logged and nothing is scheduled.</summary>
    public static void SetupNotification(string kind, double seconds, string title, string message)
    {
        if (Parse(kind) is { } type)
            SetupNotification(type, seconds, title, message);
    }

    public static void CancelNotification(NotificationTypes type) =>
        notificationService?.CancelLocalNotification(type.ToString());

    public static void CancelNotification(string kind)
    {
        if (Parse(kind) is { } type)
            CancelNotification(type);
    }

    private static NotificationTypes? Parse(string kind)
    {
        if (Enum.TryParse<NotificationTypes>(kind, out var type) && Enum.IsDefined(type))
            return type;
        Host.Current?.Log.Warn("notifications", $"No reminder kind '{kind}'.");
        return null;
    }
}
