using Spindrift.Game.Services;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Services;

public sealed class NotificationTests
{
    [Fact]
    public void One_reminder_per_kind_is_kept_across_runs_and_shown_as_a_toast_when_due_then_removed()
    {
        using var folder = new TempFolder();
        using (var first = BareHost.OnData(folder.Path))
        {
            first.Run(() =>
            {
                LocalNotificationPlugin.SetupNotification(
                    NotificationTypes.Keys,
                    60,
                    "KeysTitleNotification",
                    "KeysTextNotification"
                );
                LocalNotificationPlugin.SetupNotification(
                    NotificationTypes.Keys,
                    30,
                    "KeysTitleNotification",
                    "KeysTextNotification"
                );
                LocalNotificationPlugin.SetupNotification(
                    "DailyReward",
                    72_000,
                    "DailyTitleNotification",
                    "DailyTextNotification"
                );
                LocalNotificationPlugin.CancelNotification(NotificationTypes.Spins);
                var store = LocalNotificationPlugin.StoreOf(first.Host);
                Assert.Equal(
                    ["DailyTitleNotification", "KeysTitleNotification"],
                    store.Scheduled.Select(n => n.Title).Order()
                );
                Assert.Equal(
                    store.Scheduled.Single(n => n.Title == "KeysTitleNotification").Id,
                    first.Host.Preferences.GetInt("Keys")
                );
                Assert.All(store.Scheduled, n => Assert.Equal(("General", "notification"), (n.Channel, n.SmallIcon)));
            });
        }

        using var second = BareHost.OnData(folder.Path, new DateTimeOffset(2026, 6, 1, 12, 1, 0, TimeSpan.Zero));
        NotificationToast? toast = null;
        second.Run(() => toast = NotificationToast.Create(second.Host));
        second.Frames(2, 1);
        Assert.NotNull(toast!.Current);
        second.Run(() =>
            Assert.Equal(
                ["DailyTitleNotification"],
                LocalNotificationPlugin.StoreOf(second.Host).Scheduled.Select(n => n.Title)
            )
        );
        second.Frames(10, 1);
        Assert.Null(toast.Current);
    }
}
