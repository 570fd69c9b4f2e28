/*
 * Checks when an announcement is shown at start-up, how its popup opens and closes, and when it
 * may be shown again. The first test restarts the game on a later day, the second feeds popups
 * straight to the popup screen, and the last writes a seen mark and asks whether it still counts.
 * That mark, a date text kept in the preferences under the popup's SeenKey, links showing a popup
 * to the later decision. Times are taken from the world's clock, not the machine's.
 */
using System.Globalization;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Promotions;
using Spindrift.Game.Shop.Store;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Shop;

/// <summary>The announcements met at start-up and their popup, played against the real server.</summary>
public sealed class PromotionPlayTests
{
    [Fact]
    public void A_returning_player_meets_one_promotion_urgent_in_its_last_five_hours_and_its_seen_mark_is_UTC()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        var firstDay = shop.Opened;
        // The next day at 20:00 UTC: four hours are left of the day's offers.
        shop.Advance(TimeSpan.FromHours(32));

        // Announcements are met at start-up, so moving the clock is not enough. Restart returns
        // once a popup or the menu can be reached.
        shop.Restart();
        var popup = shop.Run(() => shop.Parts.Popups.Screen);
        var shown = shop.Run(() => popup.CurrentPopup);
        var urgent = shop.Run(() => popup.Urgent);
        // Read while the popup is still open, so the mark must be written on showing and not on
        // closing.
        var mark = shop.Run(() => shop.Game.Host.Preferences.GetString(shown!.SeenKey!));
        shop.Finger.Press(Key.Escape);
        shop.Game.Frames(30);

        Assert.DoesNotContain(FlowScreen.ContextualPopup, firstDay);
        Assert.NotNull(shown);
        Assert.True(urgent, "an announcement in its last hours is not urgent");
        // RoundtripKind keeps the kind written in the text. Without it, Parse would turn a UTC
        // text into local time and the check of Kind would fail.
        var seen = DateTime.Parse(mark, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, seen.Kind);
        Assert.Equal(world.Time.GetUtcNow().UtcDateTime, seen, TimeSpan.FromSeconds(5));
        Assert.False(shop.Run(() => popup.IsOpen));
        Assert.DoesNotContain(FlowScreen.ContextualPopup, shop.Opened);
    }

    [Fact]
    public void The_popup_resets_its_action_button_closes_an_offer_it_cannot_show_and_runs_its_close_callback_once()
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        var popups = shop.Run(() => shop.Parts.Popups);
        var closed = 0;
        // Its end lies one second in the past, which must leave the action button dead.
        var ended = new InfoPopup
        {
            Title = "popup_raids_title",
            Description = "popup_raids_description",
            ShowTimer = true,
            EndTime = world.Time.GetUtcNow().UtcDateTime.AddSeconds(-1),
        };
        // Names an offer that cannot be loaded, so the screen has to close this popup by itself,
        // without a tap.
        var missing = shop.Run(() =>
            BundlePopup.LoadFromPromotion(
                new Spindrift.Game.Data.Records.Promotion
                {
                    OfferID = "vexhaven_offer_gone",
                    Title = "offer_starter_title",
                },
                popups.Shop
            )
        );

        shop.Run(() => popups.Screen.Setup(ended, () => closed++));
        shop.Game.Frames(5);
        var deadButton = shop.Run(() => popups.Screen.CanExecute);
        shop.Run(() => popups.Screen.Close());
        var afterFirst = closed;
        // Reuses the screen whose button the ended popup disabled. If Setup kept that state,
        // CanExecute would stay false here.
        shop.Run(() => popups.Screen.Setup(new InfoPopup { Title = "popup_harbour_title" }, () => closed++));
        var reset = shop.Run(() => popups.Screen.CanExecute);
        shop.Game.Frames(30);
        shop.Tap("PopupOk");
        var afterSecond = closed;

        shop.Run(() => popups.Screen.Setup(missing, () => closed++));
        shop.Game.Frames(30);

        Assert.False(deadButton);
        Assert.True(reset);
        // One shared counter follows three closings: by Close, by the button, and by the screen
        // itself. A callback run twice, or kept from an earlier Setup, would push a number too
        // high.
        Assert.Equal((1, 2, 3), (afterFirst, afterSecond, closed));
        Assert.False(shop.Run(() => popups.Screen.IsOpen));
        Assert.DoesNotContain(FlowScreen.ContextualPopup, shop.Opened);
    }

    /// <summary>
    /// With the end far off, 23 hours since the last showing is under a day and 25 is over it. With
    /// four hours left, the last five hours began one hour ago: a mark two hours old precedes them
    /// and the popup returns, while a fresh mark falls inside them and it does not.
    /// </summary>
    [Theory]
    [InlineData(23, 1000, false)]
    [InlineData(25, 1000, true)]
    [InlineData(6 - 4, 4, true)]
    [InlineData(0, 4, false)]
    public void A_popup_is_offered_again_after_its_day_long_recurrence_or_once_in_its_last_five_hours(
        double seenHoursAgo,
        double hoursLeft,
        bool offered
    )
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        var popups = shop.Run(() => shop.Parts.Popups);
        var now = world.Time.GetUtcNow().UtcDateTime;
        var popup = new InfoPopup
        {
            Title = "popup_harbour_title",
            StartTime = now.AddDays(-3),
            EndTime = now.AddHours(hoursLeft),
        };
        // Plants the mark under the popup's own key in the round-trip format, so CheckIfSeen can
        // be asked directly without showing the popup first.
        shop.Run(() =>
            shop.Game.Host.Preferences.SetString(
                popup.SeenKey!,
                now.AddHours(-seenHoursAgo).ToString("o", CultureInfo.InvariantCulture)
            )
        );

        var seen = shop.Run(() => popups.CheckIfSeen(popup));

        Assert.Equal(offered, !seen);
    }
}
