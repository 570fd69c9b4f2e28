namespace Spindrift.Engine.Ui;

/// <summary>Fades a subtree and switches its interaction as one.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointers { get; set; } = true;
}
