using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.App;

// The touch effect: a pool of three, the oldest replayed once the pool is full.
public partial class InteractionManager
{
    private const int TouchEffectPool = 3;

    private readonly List<Node> _touchFX = [];

    /// <summary>Makes one touch effect; none are shown without it.</summary>
    public Func<Node>? touchEffect { get; set; }

    /// <summary>Where the effects are placed: a canvas-sized node with its pivot in the middle.</summary>
    public Node? touchEffectParent { get; set; }

    public IReadOnlyList<Node> touchFXList => _touchFX;

    private void TouchFX(Vector2 canvasPoint)
    {
        if (touchEffect is null || touchEffectParent is null)
            return;
        var point = new Vector3(canvasPoint.X - CanvasSize.Width / 2, canvasPoint.Y - CanvasSize.Height / 2, 0);
        _touchFX.RemoveAll(effect => effect.IsDestroyed);
        if (_touchFX.Count < TouchEffectPool)
        {
            var made = touchEffect();
            touchEffectParent.Add(made);
            made.Position = point;
            made.SetActive(true);
            _touchFX.Add(made);
            return;
        }
        var oldest = _touchFX[0];
        _touchFX.RemoveAt(0);
        oldest.Position = point;
        oldest.SetActive(false);
        oldest.SetActive(true);
        _touchFX.Add(oldest);
    }
}
