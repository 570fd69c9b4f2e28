using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Social.Leagues;

/// <summary>
/// Moves one row of a scrolled list to another place, one neighbour at a time: on each step the row and its
/// neighbour swap heights while the list scrolls to follow. The list's layout is off while rows are moved by
/// hand, and lays the list out once, in the new order, at the end.
/// </summary>
public sealed class MoveItemOnScroll : Component
{
    /// <summary>Swaps per second.</summary>
    public float m_speed { get; set; } = 2;

    public required ScrollView m_scrollRect { get; init; }

    public Func<float, float> m_moveUpEasing { get; set; } = t => t;

    public Func<float, float> m_moveDownEasing { get; set; } = t => t;

    private List<Node> m_children = [];
    private Routine? _tracking;

    public bool Moving { get; private set; }

    private Node Content => m_scrollRect.Content;

    private LayoutGroup? Layout => Content.GetComponent<LayoutGroup>();

    /// <summary>Moves child <paramref name="initialRank"/> to <paramref name="finalRank"/>; <paramref name="onPositionChanged"/> hears each new index.</summary>
    public void StartSequence(int initialRank, int finalRank, Action<int> onPositionChanged)
    {
        if (initialRank == finalRank)
        {
            onPositionChanged(finalRank);
            return;
        }
        // The rows are taken at every sequence, so a list refilled since the last one is followed as it is now.
        m_children = [.. Content.Children.Where(c => c.ActiveSelf && !c.IsDestroyed)];
        Layout?.Arrange();
        if (Layout is { } layout)
            layout.Enabled = false;
        m_scrollRect.Enabled = false;
        Moving = true;
        StartRoutine(DoSequence(initialRank, finalRank, onPositionChanged));
    }

    /// <summary>Keeps child <paramref name="index"/> in the middle of the view until told to stop.</summary>
    public void ForceViewPortTo(int index)
    {
        StopChecktingViewPort();
        _tracking = StartRoutine(Track(index));
    }

    public void StopChecktingViewPort()
    {
        _tracking?.Stop();
        _tracking = null;
    }

    /// <summary>Scrolls once so that child <paramref name="index"/> sits in the middle of the view, as far as the list allows.</summary>
    public void ScrollToItem(int index)
    {
        var children = Content.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();
        if (index >= 0 && index < children.Count && Range() > 0)
            SetOffset(OffsetOf(children[index]));
    }

    private IEnumerable<Wait> Track(int index)
    {
        while (true)
        {
            ScrollToItem(index);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> DoSequence(int from, int to, Action<int> onPositionChanged)
    {
        yield return Wait.Frame;
        StopChecktingViewPort();
        var up = to < from;
        var steps = Math.Abs(to - from);
        var moving = m_children[from];
        for (var i = 0; i < steps; i++)
        {
            var neighbour = m_children[up ? from - 1 - i : from + 1 + i];
            foreach (var wait in Swap(neighbour, moving))
                yield return wait;
            onPositionChanged(up ? from - 1 - i : from + 1 + i);
        }
        // The list holds nothing but its rows, so the row's place in it is its child index.
        moving.SetSiblingIndex(to);
        if (Layout is { } layout)
        {
            layout.Enabled = true;
            layout.Arrange();
        }
        m_scrollRect.Enabled = true;
        Moving = false;
    }

    /// <summary>One swap: the neighbour goes to the moving row's height and back the other way, while the view follows.</summary>
    private IEnumerable<Wait> Swap(Node neighbour, Node moving)
    {
        var (a0, b0) = (neighbour.Position.Y, moving.Position.Y);
        var startOffset = Offset();
        var timer = 0f;
        while (timer < 1)
        {
            timer = Math.Min(1, timer + Host.Clock.Delta * m_speed);
            neighbour.Position = neighbour.Position with { Y = Lerp(a0, b0, m_moveUpEasing(timer)) };
            moving.Position = moving.Position with { Y = Lerp(b0, a0, m_moveDownEasing(timer)) };
            if (Range() > 0)
                SetOffset(Lerp(startOffset, OffsetOf(moving), timer));
            yield return Wait.Frame;
        }
        neighbour.Position = neighbour.Position with { Y = b0 };
        moving.Position = moving.Position with { Y = a0 };
    }

    /// <summary>The offset that puts a row in the middle of the view, capped at the list's ends.</summary>
    private float OffsetOf(Node row) =>
        Math.Clamp(Content.Size.Y / 2 - row.Position.Y - m_scrollRect.Node.Size.Y / 2, 0, Range());

    private float Range() => Math.Max(0, Content.Size.Y - m_scrollRect.Node.Size.Y);

    private float Offset() => Content.Position.Y;

    private void SetOffset(float offset) => Content.Position = Content.Position with { Y = offset };

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
