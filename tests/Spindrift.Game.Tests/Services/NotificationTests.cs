/*
 * Checks how reminders are scheduled, replaced, delivered and cancelled through
 * LocalNotificationPlugin. The store keeps the scheduled reminders in the data folder, and the
 * preferences hold, under the name of the kind, the id of the last one set up. That mark is how a
 * new reminder finds the one it replaces, so ids must not be reused. Both tests end one run and
 * start another on the same folder to show that this state outlasts a run.
 */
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
                // The same kind again: this reminder, due in 30 s, replaces the one due in 60 s.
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
                // Cancelling a kind that has nothing scheduled must leave the others alone.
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

        // The clock starts late enough for the 30 s reminder to be due, but not the daily one,
        // which waits 72,000 s, or 20 hours.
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
        // Ten more seconds are enough for the toast to go away by itself.
        second.Frames(10, 1);
        Assert.Null(toast.Current);
    }

    [Fact]
    public void A_reminder_delivered_during_play_leaves_a_stale_mark_that_cannot_cancel_a_newer_reminder()
    {
        using var folder = new TempFolder();
        using (var run = BareHost.OnData(folder.Path))
        {
            run.Run(() =>
                LocalNotificationPlugin.SetupNotification(NotificationTypes.Keys, 1, "KeysTitleNotification", "Keys")
            );
            run.Frames(3, 1);
            run.Run(() =>
            {
                var store = LocalNotificationPlugin.StoreOf(run.Host);
                // Delivery takes the reminder out of the store but leaves its id under the kind in
                // the preferences.
                store.DeliverDue();
                Assert.Empty(store.Scheduled);
                // Were the delivered reminder's id given out again here, the Keys call below would
                // cancel this reminder.
                LocalNotificationPlugin.SetupNotification(NotificationTypes.Spins, 600, "SpinsTitle", "Spins");
                // The kind's mark still names the delivered reminder; replacing it cancels that one only.
                LocalNotificationPlugin.SetupNotification(NotificationTypes.Keys, 600, "KeysTitleNotification", "Keys");
                Assert.Equal(["KeysTitleNotification", "SpinsTitle"], store.Scheduled.Select(n => n.Title).Order());
            });
        }

        using var again = BareHost.OnData(folder.Path);
        again.Run(() =>
        {
            // The mark from the earlier run still leads to the Keys reminder, so that one goes and
            // SpinsTitle stays.
            LocalNotificationPlugin.CancelNotification(NotificationTypes.Keys);
            // Three reminders were set up in the run before, so this one must get an id above 3.
            LocalNotificationPlugin.SetupNotification(
                NotificationTypes.DailyReward,
                600,
                "DailyTitleNotification",
                "D"
            );
            var store = LocalNotificationPlugin.StoreOf(again.Host);
            Assert.Equal(["DailyTitleNotification", "SpinsTitle"], store.Scheduled.Select(n => n.Title).Order());
            // Identifiers go on counting across runs.
            Assert.True(store.Scheduled.Single(n => n.Title == "DailyTitleNotification").Id > 3);
        });
    }
}
