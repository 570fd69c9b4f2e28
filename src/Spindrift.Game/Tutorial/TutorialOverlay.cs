using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Tutorial;

/// <summary>
/// The dark overlay with a hole that singles out one control. It only darkens: the touch blocker under it keeps
/// the controls from the player, and the hand over it takes the tap.
/// </summary>
public sealed class TutorialOverlay : Component
{
    /// <summary>The hole's ring, which the hole follows.</summary>
    public required Node overlayMask { get; init; }

    /// <summary>The dark, in one piece with the hole cut out.</summary>
    public required Shade shade { get; init; }

    public bool IsShown => Node.ActiveSelf;

    protected override void Awake() => Node.SetActive(false);

    /// <summary>Moves the hole onto <paramref name="target"/> and shows the overlay.</summary>
    public void ShowOn(Node target)
    {
        MoveMaskTo(target);
        Node.SetActive(true);
    }

    public void MoveMaskTo(Node target)
    {
        overlayMask.Position = overlayMask.Parent is { } parent
            ? parent.InverseTransformPoint(target.WorldPosition)
            : target.WorldPosition;
        shade.HoleCentre = new Vector2(overlayMask.Position.X, overlayMask.Position.Y);
    }

    public void Hide() => Node.SetActive(false);
}
