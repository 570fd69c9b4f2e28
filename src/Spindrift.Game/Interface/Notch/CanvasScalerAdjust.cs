namespace Spindrift.Game.Interface.Notch;

/// <summary>Whether a canvas scales with the screen's width (portrait phones) or its height (squarer tablets).</summary>
public static class CanvasScalerAdjust
{
    public const float SquareFrom = 0.7f;

    /// <summary>0 matches the width, 1 the height, from the aspect (width over height).</summary>
    public static float Match(float aspect) => aspect < SquareFrom ? 0 : 1;
}
