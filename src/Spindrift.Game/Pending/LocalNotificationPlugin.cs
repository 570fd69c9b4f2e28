namespace Spindrift.Game.Pending;

/// <summary>Local notifications until the service packages land: none is scheduled.</summary>
public static class LocalNotificationPlugin
{
    public static void SetupNotification(string kind, double seconds, string titleKey, string textKey) { }

    public static void CancelNotification(string kind) { }
}
