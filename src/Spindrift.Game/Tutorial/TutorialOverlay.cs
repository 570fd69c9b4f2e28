using Spindrift.Engine;

namespace Spindrift.Game.Tutorial;

/// <summary>
/// The dark overlay with a hole that singles out one control. It only darkens: the touch blocker under it keeps
/// the controls from the player, and the hand over it takes the tap.
/// </summary>
public sealed class TutorialOverlay : Component
{
    /// <summary>The hole, with the dark sheets around it as its children.</summary>
    public required Node overlayMask { get; init; }

    public bool IsShown => Node.ActiveSelf;

    protected override void Awake() => Node.SetActive(false);

    /// <summary>Moves the hole onto <paramref name="target"/> and shows the overlay.</summary>
    public void ShowOn(Node target)
    {
        MoveMaskTo(target);
        Node.SetActive(true);
    }

    public void MoveMaskTo(Node target) =>
        overlayMask.Position = overlayMask.Parent is { } parent
            ? parent.InverseTransformPoint(target.WorldPosition)
            : target.WorldPosition;

    public void Hide() => Node.SetActive(false);
}
