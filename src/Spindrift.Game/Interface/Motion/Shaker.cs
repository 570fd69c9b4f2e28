using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Interface.Motion;

/// <summary>Shakes a node's position, mostly up and down; made anew for each shake.</summary>
public sealed class Shaker
{
    public Shaker(Node gameObj, float magnitude = 2, float duration = 0.5f)
    {
        GameObj = gameObj;
        Magnitude = magnitude;
        this.duration = duration;
        Shake();
    }

    public Node GameObj { get; }

    public float Magnitude { get; }

    public float duration { get; }

    public void Shake() =>
        GameObj.Shake(duration, new Vector2(GetRandom() * 0.5f, GetRandom() * 3)).SetEase(Ease.OutBounce);

    /// <summary>A draw between half the magnitude and all of it.</summary>
    public float GetRandom() => Magnitude / 2 + (float)Host.Running.Random.NextDouble() * Magnitude / 2;
}
