using Spindrift.Engine;

namespace Spindrift.Game.Interface.Motion;

/// <summary>Turns its node in fixed steps while it is on, as a loading spinner ticks.</summary>
public sealed class RotateAnimation : Component
{
    public required float m_amount { get; init; }

    public required float m_waitTime { get; init; }

    public bool m_rotating { get; private set; }

    protected override void OnEnable()
    {
        m_rotating = true;
        StartRoutine(Turn());
    }

    protected override void OnDisable()
    {
        m_rotating = false;
        StopAllRoutines();
    }

    private IEnumerable<Wait> Turn()
    {
        while (m_rotating)
        {
            Node.Angle += m_amount;
            yield return Wait.Seconds(m_waitTime);
        }
    }
}
