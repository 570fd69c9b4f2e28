/*
 * Checks how the lower message box queues messages and ignores a repeated press. Box builds a
 * stage with texts and puts the box on it; each test takes over that stage and disposes it.
 * Messages are set inside Run and confirmed with the finger.
 */
using Spindrift.Engine;
using Spindrift.Game.Interface.Messages;

namespace Spindrift.Game.Tests.Interface;

public sealed class MessageBoxTests
{
    private static (InterfaceStage, LowerMessageBoxPopUp) Box()
    {
        var stage = new InterfaceStage();
        stage.LoadTexts();
        var box = stage.Run(() => MessageScreens.BuildLowerBox(stage.Canvas));
        stage.Frames(1);
        return (stage, box);
    }

    [Fact]
    public void A_message_with_a_callback_asked_for_while_the_box_is_up_waits_its_turn()
    {
        var (stage, box) = Box();
        using var _ = stage;
        var closed = new List<string>();

        stage.Run(() => box.SetToShow(() => "First", () => closed.Add("first")));
        stage.Seconds(0.5);
        stage.Run(() =>
        {
            box.SetToShow(() => "Second", () => closed.Add("second"));
            // Both are asked for while First is up, and only the one with a callback is queued.
            // This one has none, so after Second closes there is no button left to find.
            box.SetToShow(() => "Dropped", null);
        });
        Assert.Equal("First", stage.Finger.Reads("Message"));

        stage.Finger.Tap("MessageOk");
        stage.Seconds(1);
        Assert.Equal("Second", stage.Finger.Reads("Message"));
        stage.Finger.Tap("MessageOk");
        stage.Seconds(1);

        Assert.Equal(["first", "second"], closed);
        Assert.Null(stage.Finger.Find("MessageOk"));
    }

    [Fact]
    public void A_second_quick_press_does_nothing()
    {
        var (stage, box) = Box();
        using var _ = stage;
        var closed = 0;
        stage.Run(() => box.SetToShow(() => "Hello", () => closed++));
        stage.Seconds(0.5);

        stage.Finger.Tap("MessageOk");
        // Clicks the button directly, so the second press cannot be stopped merely by the pointer
        // finding nothing to hit.
        stage.Run(() => box.confirmButton.Click());

        Assert.Equal(1, closed);
    }
}
