/*
 * Schedules and cancels reminders by id; in DesktopNotificationService, setting an id again
 * replaces its earlier reminder.
 */
namespace Spindrift.Game.Services;

public interface INotificationService
{
    void SetLocalNotification(
        string id,
        string title,
        string description,
        DateTimeOffset fireDate,
        string smallIcon,
        string? largeIcon,
        int notificationStyle
    );

    void CancelLocalNotification(string id);
}
