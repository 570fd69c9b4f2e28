/*
 * Starts a player on an island and checks that the scheduled keys reminder carries text keys
 * instead of finished wording.
 */
using Spindrift.Game.Services;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Collection;

public sealed class KeyReminderPlayTests
{
    [Fact]
    public void The_keys_reminder_is_scheduled_by_its_text_keys_so_its_toast_finds_its_words()
    {
        using var world = new World();
        var player = world.Start(Players.OnIsland(1));

        // Single also fails the test when no reminder, or more than one, has a title starting with
        // Keys.
        var reminder = player.Run(() =>
            LocalNotificationPlugin
                .StoreOf(player.Host)
                .Scheduled.Single(n => n.Title.StartsWith("Keys", StringComparison.Ordinal))
        );

        Assert.Equal(("KeysTitleNotification", "KeysTextNotification"), (reminder.Title, reminder.Text));
    }
}
