using Spindrift.Engine;
using Spindrift.Platform.Notifications;

namespace Spindrift.Game.Services;

/// <summary>
/// Reminders on one channel of the machine's store, one per kind: the store's identifier of each kind is kept in the
/// preferences under the kind's name, and a reminder delivered while the game runs is removed at once.
/// </summary>
public sealed class DesktopNotificationService : INotificationService
{
    private readonly NotificationStore _store;
    private readonly Preferences _prefs;
    private readonly string _channel;

    public DesktopNotificationService(NotificationStore store, Preferences prefs, string channelId)
    {
        _store = store;
        _prefs = prefs;
        _channel = channelId;
        store.RegisterChannel(channelId);
        store.Delivered += delivered => store.Cancel(delivered.Id);
    }

    public void SetLocalNotification(
        string id,
        string title,
        string description,
        DateTimeOffset fireDate,
        string smallIcon,
        string? largeIcon,
        int notificationStyle
    )
    {
        if (_prefs.GetInt(id, -1) != -1)
            CancelLocalNotification(id);
        _prefs.SetInt(id, _store.Send(_channel, title, description, fireDate, smallIcon));
    }

    public void CancelLocalNotification(string id)
    {
        _store.Cancel(_prefs.GetInt(id));
        _prefs.DeleteKey(id);
    }
}
