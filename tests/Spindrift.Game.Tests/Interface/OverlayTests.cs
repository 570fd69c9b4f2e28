/*
 * Checks what covers the game: the loading screen, the touch blocker with its caption, the
 * connection failure panel, the screen fader and the bars beside a notch. The loading, blocker and
 * failure tests share the stage's one overlay, whose root node is active as long as one of its
 * layers is up. Time is stepped between calls, because the bar, the caption and the fader depend
 * on it.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.Interface.Notch;
using Spindrift.Game.Interface.Overlay;

namespace Spindrift.Game.Tests.Interface;

public sealed class OverlayTests
{
    [Fact]
    public void The_bar_approaches_its_target_and_never_rounds_up_to_it()
    {
        using var stage = new InterfaceStage();
        var overlay = stage.Overlay;

        stage.Run(() =>
        {
            overlay.ShowFullScreenLoading(true);
            overlay.SetLoadingPercentage(30);
        });
        stage.Seconds(0.5);
        // Half a second is not meant to bring the bar all the way to 30%, so the reading lies
        // between 0.1 and 0.3. The next one, a frame after the target rises to 100, must not fall
        // below it.
        var before = overlay.BarValue;
        stage.Run(() => overlay.SetLoadingPercentage(100));
        stage.Frames(1);
        var after = overlay.BarValue;
        stage.Seconds(8);

        Assert.InRange(before, 0.1f, 0.3f);
        Assert.InRange(after, before, 1f);
        // Even after 8 s the text stops at 99%. A bar at 0.996, for example, must not be rounded
        // up to 100%.
        Assert.Equal("99%", overlay.Parts.Percentage.Text.Text);
    }

    [Fact]
    public void The_blocker_keeps_no_count_and_the_root_follows_its_layers()
    {
        using var stage = new InterfaceStage();
        var overlay = stage.Overlay;

        stage.Run(() =>
        {
            overlay.ShowOverlay();
            overlay.ShowOverlay();
            // One dismissal undoes two calls to ShowOverlay, so callers cannot nest them and
            // expect the blocker to stay until the last one is done.
            overlay.DismissOverlay();
        });
        Assert.False(overlay.m_root.ActiveSelf);

        stage.Run(() =>
        {
            overlay.ShowFullScreenLoading(false);
            overlay.DismissOverlay();
        });
        // Dismissing the blocker leaves the root active here, because the full-screen loading is
        // still up beneath the same root.
        Assert.True(overlay.m_root.ActiveSelf);

        // While an error is showing, dismissing the loading screen leaves it up and only sets the
        // percentage back to 0.
        overlay.ShowingError = () => true;
        stage.Run(() => overlay.DismissFullScreenLoading());
        Assert.True(overlay.IsFullScreenShown);
        Assert.Equal("0%", overlay.Parts.Percentage.Text.Text);
    }

    [Fact]
    public void A_blocker_that_stays_says_the_game_is_connecting_and_a_short_one_stays_a_plain_dim()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();

        stage.Run(() => stage.Overlay.ShowOverlay());
        // The caption is looked for half a second before its delay is over, and again half a
        // second after.
        stage.Seconds(BlockerCaption.Delay - 0.5);
        var early = stage.Finger.Find("BlockerCaption");
        stage.Seconds(1);
        var late = stage.Finger.Reads("BlockerCaption");
        stage.Run(() =>
        {
            // Dismissing and showing within one Run must start the delay again, or the old caption
            // would appear at once on the new blocker.
            stage.Overlay.DismissOverlay();
            stage.Overlay.ShowOverlay();
        });
        stage.Frames(2);

        Assert.Null(early);
        Assert.Equal("Connecting to the islands…", late);
        Assert.Null(stage.Finger.Find("BlockerCaption"));
    }

    [Fact]
    public void A_later_failure_panel_replaces_the_button_action_and_the_text()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var pressed = new List<string>();

        stage.Run(() =>
        {
            stage.Overlay.ShowConnectionFailedPopup("first", () => pressed.Add("first"));
            // The second call replaces the first panel and does not queue behind it, so one tap
            // runs only the second action and leaves nothing up.
            stage.Overlay.ShowConnectionFailedPopup("second", () => pressed.Add("second"));
        });
        stage.Frames(2);
        Assert.Equal("second", stage.Finger.Reads("Message"));
        stage.Finger.Tap("ConnectionFailButton");

        Assert.Equal(["second"], pressed);
        Assert.False(stage.Overlay.m_root.ActiveSelf);
    }

    [Fact]
    public void The_fader_never_stays_up_when_its_handler_goes_off_while_it_fades()
    {
        using var stage = new InterfaceStage();
        var handler = stage.Run(() => PopUpsScreens.Build(stage.Canvas));
        stage.Frames(1);

        stage.Run(() => handler.FadeScreen());
        stage.Seconds(0.3);
        Assert.True(handler.IsFading);
        // Switched off 0.3 s into the fade, when the fade can no longer finish by itself. Back on,
        // the handler must not count as fading, and a new fade must run to its end.
        stage.Run(() => handler.Node.SetActive(false));
        stage.Run(() => handler.Node.SetActive(true));
        stage.Seconds(0.1);
        Assert.False(handler.IsFading);

        stage.Run(() => handler.FadeScreen());
        stage.Seconds(1.2);
        Assert.False(handler.IsFading);
    }

    [Theory]
    [InlineData("Pixel 9", 80, 40)]
    [InlineData("pixel 9", 0, 0)]
    [InlineData("Unlisted", 0, 0)]
    public void Notch_bars_take_their_device_heights_once_the_configuration_is_there(string model, int top, int bottom)
    {
        using var stage = new InterfaceStage();
        // The manager reads this variable through a function, so the test can let the
        // configuration arrive later. Until then the bars keep their own height of 30.
        JsonObject? configuration = null;
        var (topBar, bottomBar, content) = stage.Run(() =>
        {
            var manager = ScreenNotchManager.Instance;
            manager.DeviceModel = model;
            manager.Configuration = () => configuration;
            var root = new Node("Notched");
            var topNode = new Node("TopBar") { SizeDelta = new Vector2(720, 30) };
            var bottomNode = new Node("BottomBar") { SizeDelta = new Vector2(720, 30) };
            var inner = new Node("Content");
            stage.Canvas.Add(root);
            root.Stretch();
            root.Add(topNode, bottomNode, inner);
            inner.Stretch();
            topNode.AddComponent(new NotchCanvasOffset { m_top = true });
            bottomNode.AddComponent(new NotchCanvasOffset { m_top = false });
            inner.AddComponent(new CanvasOffset { m_topRect = topNode, m_bottomRect = bottomNode });
            return (topNode, bottomNode, inner);
        });
        stage.Frames(3);
        Assert.Equal(30, topBar.SizeDelta.Y);

        configuration = JsonNode.Parse("""{"NotchCanvas":{"Pixel 9":[80,40]}}""")!.AsObject();
        stage.Frames(3);

        Assert.Equal((top, bottom), ((int)topBar.SizeDelta.Y, (int)bottomBar.SizeDelta.Y));
        // The content takes what the bars leave: 1280 - 80 - 40 = 1160 for the listed model. For
        // the others the bars shrink to 0 and it gets all 1280; "pixel 9" is one of these, as the
        // case of the name counts.
        Assert.Equal(1280 - top - bottom, content.Size.Y);
        Assert.True(stage.Run(() => ScreenNotchManager.Instance.Detected));
    }
}
