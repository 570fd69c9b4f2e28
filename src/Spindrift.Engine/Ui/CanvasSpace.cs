namespace Spindrift.Engine.Ui;

public enum CanvasSpace
{
    /// <summary>Canvas units on the camera's canvas plane, sized to the game area; drawn after world groups.</summary>
    Screen,

    /// <summary>Units of the world, seen through the camera.</summary>
    World,
}

/// <summary>
/// Starts a drawing group. A root canvas in screen space covers the whole game area (720×1280 units);
