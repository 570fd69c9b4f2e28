namespace Spindrift.Game.App;

/// <summary>The game canvas, in canvas units.</summary>
internal static class CanvasSize
{
    public const float Width = 720;
    public const float Height = 1280;
}
