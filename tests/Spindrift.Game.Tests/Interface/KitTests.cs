/*
 * Checks how a kit button answers a press in its picture, scale, lip, sound and click count. Each
 * test builds a stage, adds one button to the canvas inside Run, lets a frame pass, and then sends
 * raw pointer events at the canvas centre. Frames are stepped by hand, so the motion can be read
 * at known moments. A locked button gets the same press and must neither move nor be tappable.
 */
using System.Numerics;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Tests.Interface;

public sealed class KitTests
{
    // A lengthened, smaller button (the consent links) keeps its length and its size through a press.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(80f, 0.7f)]
    public void A_pressed_button_squashes_closes_its_lip_and_springs_back_with_a_pop(float lengthening, float scale)
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var button = stage.Run(() =>
        {
            var made = Kit.Button("Buy", ButtonColour.Green, "button_buy");
            // The (0, 1) case leaves the button as the kit makes it. The (80, 0.7) case shows that
            // a press multiplies the button's own scale and does not replace it.
            if (lengthening > 0)
                made = made.Lengthened(lengthening).Scaled(scale);
            stage.Canvas.Add(made);
            return made;
        });
        stage.Frames(1);
        var art = button.Node.Find("Art")!.GetComponent<Image>()!;
        var length = art.Node.SizeDelta.X;
        var face = button.Node.Find("Face")!;
        var faceAtRest = face.Position.Y;
        var clicks = 0;
        button.OnClick(() => clicks++);

        stage.Host.Input.PointerDown(new Vector2(360, 640));
        stage.Frames(5);

        Assert.Equal("ui/button-green-pressed", art.PictureKey);
        // For scale 0.7 the squash is (0.728, 0.644), wider and flatter than the button at rest.
        Assert.Equal(
            new Vector2(1.04f, 0.92f) * scale,
            new Vector2(button.Node.Scale.X, button.Node.Scale.Y),
            new ToleranceComparer()
        );
        Assert.True(face.Position.Y < faceAtRest);
        Assert.Equal(length, art.Node.SizeDelta.X);

        stage.Host.Input.PointerUp(new Vector2(360, 640));
        stage.Frames(1);
        // The pop lasts only a few frames, so its top is caught by sampling each one. The loop
        // ends 15 frames after the release, 0.25 s at 60 frames a second.
        var peak = 0f;
        for (var i = 0; i < 14; i++)
        {
            stage.Frames(1);
            peak = MathF.Max(peak, button.Node.Scale.X);
        }

        Assert.Equal("ui/button-green", art.PictureKey);
        Assert.Equal(faceAtRest, face.Position.Y);
        Assert.InRange(peak, 1.05f * scale, 1.061f * scale);
        Assert.Equal(scale, button.Node.Scale.X, 3);
        Assert.Equal(length, art.Node.SizeDelta.X);
        Assert.Equal(1, clicks);
        Assert.True(stage.Sound.activeSFX.ContainsKey(PressMotion.TapSound));
        Assert.Equal("Buy", stage.Finger.Reads("Buy"));
    }

    [Fact]
    public void A_locked_button_does_not_move_or_click()
    {
        using var stage = new InterfaceStage();
        var button = stage.Run(() =>
        {
            var made = Kit.Button("Locked", ButtonColour.Locked, "button_locked");
            stage.Canvas.Add(made);
            return made;
        });
        stage.Frames(1);

        stage.Host.Input.PointerDown(new Vector2(360, 640));
        stage.Frames(5);

        Assert.Equal(Vector3.One, button.Node.Scale);
        Assert.False(stage.Finger.CanTap("Locked"));
    }

    private sealed class ToleranceComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.005f;

        /// <summary>
        /// Equality within a tolerance has no matching hash, so one constant keeps equal vectors
        /// from getting different codes.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
