namespace Spindrift.Engine.Ui;

/// <summary>Clips the node's children to its rectangle, optionally with rounded corners.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }
}
