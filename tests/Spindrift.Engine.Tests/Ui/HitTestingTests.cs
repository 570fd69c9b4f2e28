/*
 * Checks which widget receives a touch when several overlap, and when a press counts as a click.
 * Button builds a named widget that adds its name to a shared list on each click. The first test
 * taps by name through Finger, while the second sends raw pointer events to the host's input.
 */
using System.Numerics;
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Ui;

public sealed class HitTestingTests
{
    [Fact]
    public void The_topmost_graphic_takes_the_tap_and_a_covered_button_cannot_be_tapped()
    {
        using var bare = new BareHost();
        var clicks = new List<string>();
        var (low, high) = (Button("Low", clicks), Button("High", clicks));
        var cover = new Node("Cover") { SizeDelta = new Vector2(720, 1280) }.With(new Image { Color = Color.Black });
        var canvas = new Node("Canvas").With(new Canvas());
        // Both buttons have the same size and place, so the order of adding decides: High comes
        // last and lies on top.
        canvas.Add(low, high);
        bare.Run(() => bare.Scene.Add(canvas));
        var finger = new Finger(bare.Host, n => bare.Frames(n));

        finger.Tap("High");
        Assert.Equal(["High"], clicks);
        Assert.False(finger.CanTap("Low")); // High lies over it at the same place

        bare.Run(() => canvas.Add(cover));
        // The cover has no button of its own, yet as the topmost graphic over the whole screen it
        // still keeps the tap from High.
        Assert.Throws<WidgetNotFoundException>(() => finger.Tap("High"));

        bare.Run(() => cover.SetActive(false));
        // With the cover hidden High is on top again, so the tap that fails next is refused only
        // because the button is not interactable.
        bare.Run(() => high.GetComponent<Button>()!.Interactable = false);
        Assert.Throws<WidgetNotFoundException>(() => finger.Tap("High"));
    }

    [Fact]
    public void Pointer_up_goes_to_the_pressed_widget_and_a_drag_off_it_is_no_click()
    {
        using var bare = new BareHost();
        var clicks = new List<string>();
        var button = Button("Spin", clicks);
        var released = 0;
        button.GetComponent<Button>()!.Released += () => released++;
        var canvas = new Node("Canvas").With(new Canvas());
        canvas.Add(button);
        bare.Run(() => bare.Scene.Add(canvas));

        bare.Host.Input.PointerDown(new Vector2(360, 640));
        bare.Frames(1);
        // The 200 by 100 button is centred on the press at (360, 640) and reaches to x = 460 and y
        // = 690, so the release at (700, 1200) is clearly off it.
        bare.Host.Input.PointerMove(new Vector2(700, 1200));
        bare.Host.Input.PointerUp(new Vector2(700, 1200));
        bare.Frames(1);

        Assert.Equal(1, released);
        Assert.Empty(clicks);
    }

    private static Node Button(string name, List<string> clicks)
    {
        var button = new Button();
        button.Clicked += () => clicks.Add(name);
        return new Node(name) { SizeDelta = new Vector2(200, 100) }
            .With(new Image { Color = Color.White })
            .With(button);
    }
}
