namespace Spindrift.Engine.Ui;

/// a nested canvas with <see cref="OverrideSorting"/> draws in its own place in the order.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasSpace Space { get; set; } = CanvasSpace.Screen;

    public int SortOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>Whether pointers can hit this canvas's graphics; blockers switch it off.</summary>
    public bool HitTesting { get; set; } = true;

    protected internal override void Awake()
    {
        if (Space == CanvasSpace.Screen && Node.Parent is null)
            Node.SizeDelta = Drawing.GameArea.CanvasSize;
    }
}
