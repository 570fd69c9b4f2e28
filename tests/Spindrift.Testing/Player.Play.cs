using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Testing;

// What a test does with a whole game as its player would, and what it reads off the screen.
public sealed partial class Player
{
    /// <summary>Seconds of a turn's result on screen: the coins fly to the top bar and it counts up.</summary>
    private const double ResultSeconds = 4;

    /// <summary>The start is complete and the loading screen gone.</summary>
    public bool Started =>
        Run(() =>
            MVCApplication.instance is { StartCompleted: true }
            && LoadingOverlay.instance is not { IsFullScreenShown: true }
        );

    /// <summary>The start is complete, the loading screen gone, and the wheel takes a tap.</summary>
    public bool AtWheel => Started && Finger.CanTap("Spin");

    /// <summary>Taps a widget by name through hit testing, as the player's finger does.</summary>
    public Player Tap(string name)
    {
        Finger.Tap(name);
        return this;
    }

    /// <summary>The words of a visible label.</summary>
    public string Reads(string name) => Finger.Reads(name);

    /// <summary>From now on the wheel lands only on the slice named <paramref name="slice"/>.</summary>
    public Player SpinsLandOn(string slice)
    {
        Run(() =>
        {
            var wheel = InMain<Roulette>();
            wheel.ChangeAllSliceChances([.. wheel.rouletteSlicesSetup.Select(s => s.sliceName == slice ? 1 : 0)]);
        });
        return this;
    }

    /// <summary>Plays until the wheel is at rest and what was under way has arrived, the virtual clock moving.</summary>
    public Player WaitUntilIdle(double limitSeconds = 30)
    {
        Advance(0.1);
        var wheel = Run(InMain<Roulette>);
        for (var waited = 0.0; Run(() => wheel.isSpinning) && waited < limitSeconds; waited += FrameSeconds)
            Advance(FrameSeconds);
        if (Run(() => wheel.isSpinning))
            throw new TimeoutException($"{Name}: the wheel was still turning after {limitSeconds} s.");
        // The result's presentation: coins fly to the bar, which counts up to the new amount.
        Advance(ResultSeconds);
        Settle();
        return this;
    }

    /// <summary>A component of the main scene, shown or not; read it on the host's thread.</summary>
    public T InMain<T>()
        where T : Component =>
        Host.Scenes.Find("MainScene")?.FindComponent<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"{Name}: the main scene has no {typeof(T).Name}.");

    /// <summary>Saves the screen as a 540×960 picture, for a test that fails to show where the game stood.</summary>
    public void Save(string path) =>
        Run(() =>
        {
            using var image = new Spindrift.Engine.Drawing.Renderer().Snapshot(Host, 540, 960);
            using var data = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            data.SaveTo(file);
        });
}
