using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Wheel.Looks;
using Spindrift.Game.Wheel.Screen;

namespace Spindrift.Game.Wheel.Spin;

// The wheel dressed in the player's island's colours.
public sealed partial class RouletteView
{
    public required WheelLooks looks { get; init; }

    /// <summary>The skin of an island by its number, 0 for the first.</summary>
    public required Func<int, WheelSkin> skinOf { get; init; }

    /// <summary>The sky behind the wheel, moved by its named triggers.</summary>
    public required SkyMotion skyAnimator { get; init; }

    public void PlaySkyMovementAnimation() => skyAnimator.SetTrigger("moveSky");

    public void StartSkyLoopAnimation() => skyAnimator.SetTrigger("moveSkyLoopStart");

    public void StopSkyLoopAnimation() => skyAnimator.SetTrigger("moveSkyLoopEnd");

    /// <summary>Pans the sky for a screen move; the new pan takes over from the one under way.</summary>
    public void SetSkyTrigger(string name) => skyAnimator.SetTrigger(name);

    /// <summary>The skin the wheel wears now.</summary>
    public WheelSkin currentSkin { get; private set; } = WheelSkin.Plain;

    /// <summary>Dresses the wheel for the player's island; at start-up, on the first show and on each new island.</summary>
    public void SetRouletteSpritePerWorld(Action? callback)
    {
        currentSkin = skinOf(Math.Max(0, islandNumber()));
        looks.rim.PictureKey = WheelSkin.RimPicture(currentSkin.rim);
        looks.hub.PictureKey = WheelSkin.HubPicture(currentSkin.accent);
        looks.pointer.PictureKey = WheelSkin.PointerPicture(currentSkin.accent);
        foreach (var lamp in looks.lamps)
            lamp.PictureKey = WheelSkin.LampPicture(currentSkin.accent);
        foreach (var handle in looks.handles)
            handle.PictureKey = WheelSkin.HandlePicture(currentSkin.rim);
        SetRouletteSliceSprites(currentSkin);
        deckView.ShowBetLock();
        callback?.Invoke();
    }

    /// <summary>Each slice takes its ramp's wedge; figures are lettered dark on pale ramps and white on the rest.</summary>
    public void SetRouletteSliceSprites(WheelSkin skin)
    {
        var slices = roulette.rouletteSlicesList;
        for (var i = 0; i < slices.Count; i++)
        {
            if (skin.SliceRamp(i) is not { } ramp)
                return;
            slices[i].ChangeSliceBodyImage(WheelSkin.WedgePicture(ramp));
            if (WheelSkin.IsPale(ramp))
                slices[i].ChangeSliceLettering(Palette.OnCream, Color.White);
            else
                slices[i].ChangeSliceLettering(Color.White, WheelSkin.RampOf(ramp).Outline);
        }
    }
}
