using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Interface.Notch;

/// <summary>Insets a content rectangle by the heights of its top and bottom bars, following them every frame.</summary>
public sealed class CanvasOffset : Component
{
    private float _top = float.NaN;
    private float _bottom = float.NaN;

    public Node? m_topRect { get; init; }

    public Node? m_bottomRect { get; init; }

    protected override void LateUpdate()
    {
        var top = m_topRect?.Size.Y ?? 0;
        var bottom = m_bottomRect?.Size.Y ?? 0;
        if (top == _top && bottom == _bottom)
            return;
        _top = top;
        _bottom = bottom;
        // A stretched rectangle: its size shrinks by both insets and its centre moves by half their difference.
        Node.SizeDelta = new Vector2(Node.SizeDelta.X, -(top + bottom));
        Node.Position = new Vector3(Node.Position.X, (bottom - top) / 2, Node.Position.Z);
    }
}
