using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Testing;

/// <summary>A widget that would take a tap now, and the canvas point where a tap reaches it.</summary>
public sealed record TapTarget(Node Node, Vector2 Point)
{
    public string Name => Node.Name;
}
