using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>
/// Takes a raid's island off the screen as the wheel comes back, the two as one picture panning over the same sky
/// and sea: the island holds its place until the wheel's panel starts its slide in from beyond the left edge, then
/// keeps a screen's width to the right of it, leaving by the right edge as the wheel enters by the left. Once the
/// panel is home the island stays where the pan left it, out of sight, until its screen is reset.
/// </summary>
internal sealed class LeavesBeside : Component
{
    /// <summary>The wheel's panel, centred in the same screen as the island's own layer.</summary>
    public required Node panel { get; init; }

    /// <summary>Where the island stands while the raid is on.</summary>
    public required Vector3 rest { get; init; }

    /// <summary>Starts <paramref name="island"/>'s exit beside <paramref name="panel"/>, replacing any move it was making.</summary>
    public static void Start(Node island, Node panel, Vector3 rest)
    {
        Stop(island);
        island.KillTweens();
        island.Position = rest;
        island.AddComponent(new LeavesBeside { panel = panel, rest = rest });
    }

    /// <summary>Ends the exit, wherever it has got to: the island's screen is set up anew.</summary>
    public static void Stop(Node island)
    {
        if (island.GetComponent<LeavesBeside>() is { } exit)
            exit.End();
    }

    // Set once the exit is over: the component goes at the frame's end and must not move the island meanwhile.
    private bool _ended;

    private void End()
    {
        _ended = true;
        Destroy();
    }

    protected override void LateUpdate()
    {
        if (_ended)
            return;
        var width = panel.Size.X;
        var at = panel.Position;
        // Still away far behind: the wheel's return has not begun.
        if (at.Z != 0 || at.X < -width)
            return;
        Node.Position = rest + new Vector3(at.X + width, 0, 0);
        if (at.X >= 0)
            End();
    }
}
