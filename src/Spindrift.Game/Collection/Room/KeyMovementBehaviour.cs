using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Collection.Room;

/// <summary>
/// A claimed key's flight: it waits a second at the claim control, flies to the key counter in about 0.43 s with
/// an ease-out, rests there, then counts one and goes. A key whose room closes goes with it.
/// </summary>
public sealed class KeyMovementBehaviour : Component
{
    private const float FlightShare = 0.65f;
    private const float FlightSpeed = 1.5f;

    public required Vector3 Destination { get; init; }

    public required Action Arrived { get; init; }

    protected override void Start() => StartRoutine(Fly());

    protected override void OnDisable() => Node.Destroy();

    private IEnumerable<Wait> Fly()
    {
        var start = Node.Position;
        var timer = -1f;
        while (true)
        {
            if (timer >= 1)
            {
                Arrived();
                Node.Destroy();
                yield break;
            }
            if (timer <= 0)
                timer += Host.Clock.Delta;
            else
            {
                timer = MathF.Min(timer + FlightSpeed * Host.Clock.Delta, 1);
                if (timer < FlightShare)
                {
                    var u = timer / FlightShare;
                    var e = 3 * u - 3 * u * u + u * u * u;
                    var at = start + e * (Destination - start);
                    Node.Position = new Vector3(at.X, at.Y, Node.Position.Z);
                }
                else
                    Node.Position = Destination with { Z = Node.Position.Z };
            }
            yield return Wait.Frame;
        }
    }
}
