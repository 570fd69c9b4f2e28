/*
 * Checks that a popup gives back everything it takes while open: its entry in the screen list, a
 * touch block, a back action and the sound snapshot. Stage builds a settings popup over an
 * ordinary button, and the tests open and close it by code, finger, back key or destruction. The
 * stage's ScreenRecord holds the counts they compare, and each test disposes the stage it was
 * given.
 */
using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Tests.Interface;

public sealed class PopupTests
{
    private static (InterfaceStage Stage, PopupParts Parts, ButtonWidget Behind) Stage()
    {
        var stage = new InterfaceStage();
        stage.LoadTexts();
        var parts = stage.Run(() =>
        {
            var behind = Kit.Button("Behind", ButtonColour.Blue, "button_visit");
            var popup = PopupFrame.Build("Settings", "Settings", "settings_title");
            // The button goes in before the popup, so the popup lies over it and a tap on the
            // button shows whether the popup blocks touches.
            stage.Canvas.Add(behind, popup);
            return (popup, behind);
        });
        stage.Frames(2);
        return (stage, parts.popup, parts.behind);
    }

    [Fact]
    public void Opening_blocks_what_lies_behind_and_closing_undoes_every_step_once()
    {
        var (stage, parts, _) = Stage();
        using var _ = stage;
        var closed = 0;
        Assert.True(stage.Finger.CanTap("Behind"));

        stage.Run(() => parts.Popup.Open(() => closed++));
        stage.Seconds(0.4);

        Assert.False(stage.Finger.CanTap("Behind"));
        Assert.Equal(["Settings"], stage.Screens.Screens);
        Assert.Equal(1, stage.Screens.TouchBlocks);
        Assert.Single(stage.Screens.BackActions);
        Assert.Equal(Snapshots.GenericOverlay, stage.Sound.currentSnapshot);
        Assert.True(stage.Sound.activeSFX.ContainsKey(Popup.OpenSound));

        stage.Finger.Tap("Close");
        // Close is called again after the tap has closed the popup. The callback must still have
        // run once, and the touch blocks must stand at 0, not -1.
        stage.Run(() => parts.Popup.Close());
        stage.Seconds(0.3);

        Assert.Equal(1, closed);
        Assert.Empty(stage.Screens.Screens);
        Assert.Equal(0, stage.Screens.TouchBlocks);
        Assert.Empty(stage.Screens.BackActions);
        Assert.Equal(Snapshots.Default, stage.Sound.currentSnapshot);
        Assert.True(stage.Sound.activeSFX.ContainsKey(Popup.CloseSound));
        Assert.False(parts.Root.ActiveSelf);
        Assert.True(stage.Finger.CanTap("Behind"));
    }

    [Fact]
    public void Closed_in_the_middle_of_its_opening_it_still_balances_and_can_open_again()
    {
        var (stage, parts, _) = Stage();
        using var _ = stage;
        var closed = 0;

        stage.Run(() => parts.Popup.Open(() => closed++));
        stage.Frames(3);
        // Three frames in, the window is still growing. Closing now must release what opening
        // took, so that the next opening leaves one screen and one touch block, not two.
        stage.Run(() => parts.Popup.Close());
        stage.Seconds(0.5);
        stage.Run(() => parts.Popup.Open());
        stage.Seconds(0.5);

        // The second Open passes no callback, and the first one must not be kept for it, so the
        // count stays at 1.
        Assert.Equal(1, closed);
        Assert.Equal(["Settings"], stage.Screens.Screens);
        Assert.Equal(1, stage.Screens.TouchBlocks);
        Assert.True(parts.Root.ActiveSelf);
        Assert.Equal(1f, parts.Window.Scale.X, 3);
    }

    [Fact]
    public void The_back_key_closes_the_newest_popup_first()
    {
        var (stage, first, _) = Stage();
        using var _ = stage;
        var second = stage.Run(() =>
        {
            var popup = PopupFrame.Build("RateUs", "RateUs", "rateus_title");
            stage.Canvas.Add(popup);
            return popup;
        });
        stage.Run(() =>
        {
            first.Popup.Open();
            // Opened last, so its back action is the newest; Escape must use that one alone and
            // leave the settings open.
            second.Popup.Open();
        });
        stage.Seconds(0.4);

        stage.Finger.Press(Key.Escape);

        Assert.True(first.Popup.IsOpen);
        Assert.False(second.Popup.IsOpen);
        Assert.Equal(["Settings"], stage.Screens.Screens);
    }

    [Fact]
    public void It_grows_through_108_percent_and_settles_at_full_size()
    {
        var (stage, parts, _) = Stage();
        using var _ = stage;
        var largest = 0f;

        stage.Run(() => parts.Popup.Open());
        // Read before a frame is stepped, which shows that Open itself sets the starting scale of
        // 0.7.
        var smallest = parts.Window.Scale.X;
        for (var frame = 0; frame < 24; frame++)
        {
            stage.Frames(1);
            largest = MathF.Max(largest, parts.Window.Scale.X);
        }

        Assert.Equal(0.7f, smallest, 3);
        // The largest scale is taken from whole frames, and the top of 1.08 may fall between two
        // of them, so anything from 1.07 up will do.
        Assert.InRange(largest, 1.07f, 1.081f);
        Assert.Equal(1f, parts.Window.Scale.X, 3);
    }

    [Fact]
    public void A_popup_that_goes_with_its_scene_gives_back_what_it_took_and_calls_nobody()
    {
        var (stage, parts, _) = Stage();
        using var _ = stage;
        var closed = 0;
        stage.Run(() => parts.Popup.Open(() => closed++));
        stage.Frames(2);

        // Destroying the root skips Close. The screen entry, touch block, back action and snapshot
        // must still be given back, but the callback does not run, as whoever waits for it may go
        // with the same scene.
        stage.Run(() => parts.Root.Destroy());
        stage.Frames(1);

        Assert.Equal(0, closed);
        Assert.Empty(stage.Screens.Screens);
        Assert.Equal(0, stage.Screens.TouchBlocks);
        Assert.Empty(stage.Screens.BackActions);
        Assert.Equal(Snapshots.Default, stage.Sound.currentSnapshot);
    }
}
