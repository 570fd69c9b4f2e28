using Spindrift.Engine;

namespace Spindrift.Game.Interface.Messages;

/// <summary>A banner message: how long it stays, and the view it makes of a template of its type.</summary>
public abstract class UpperMessage
{
    public enum TypeEnum
    {
        ChangeRank = 0,
        Social = 1,
    }

    /// <summary>Seconds on screen before the banner leaves.</summary>
    public float ShowTimer { get; init; } = 3;

    public Node? m_gameObject { get; protected set; }

    public abstract TypeEnum Type { get; }

    /// <summary>Makes and fills the view from a fresh copy of its type's template.</summary>
    public abstract Node CreateView(Func<Node> template);

    public void DestroyView()
    {
        if (m_gameObject is { IsDestroyed: false } view)
            view.Destroy();
        m_gameObject = null;
    }
}
