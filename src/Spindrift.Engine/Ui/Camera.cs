namespace Spindrift.Engine.Ui;

/// <summary>The eye: its world position moves the view of world groups. Screen canvases stay in front of it.</summary>
public sealed class Camera : Component;
