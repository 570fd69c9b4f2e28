using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>Removes its node after <see cref="timeToDestroy"/> seconds, counted even while the node is hidden.</summary>
public sealed class GameObjectDestroyer : MVCElement
{
    public float timeToDestroy { get; init; } = 2;

    public float counter { get; private set; }

    public Action? destroyCB { get; init; }

    protected override void Start()
    {
        counter = 0;
        var runner = (Component?)MVCApplication.instance ?? this;
        runner.StartRoutine(Count());
    }

    public void ResetDestroyer() => counter = 0;

    private IEnumerable<Wait> Count()
    {
        while (counter < timeToDestroy)
        {
            yield return Wait.Frame;
            // Destroyed by other means: nothing left to do.
            if (Node.IsDestroyed)
                yield break;
            counter += Host.Clock.Delta;
        }
        destroyCB?.Invoke();
        Node.Destroy();
    }
}
