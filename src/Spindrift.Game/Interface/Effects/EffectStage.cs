using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Interface.Effects;

/// <summary>
/// Plays a screen's named effects where they belong: a copy is set on its anchor's spot in the effects layer, above
/// the screen, or hangs on the anchor itself when the anchor moves and the effect follows it.
/// </summary>
public sealed class EffectStage : Component
{
    public required FXManager manager { get; init; }

    public required IReadOnlyList<EffectEntry> entries { get; init; }

    /// <summary>The node each name plays on; names without one play at the layer's centre.</summary>
    public required IReadOnlyDictionary<string, Node> anchors { get; init; }

    /// <summary>Names whose copies ride on their anchor, such as a flying ball's trail.</summary>
    public IReadOnlySet<string> following { get; init; } = new HashSet<string>();

    /// <summary>Builds the layer, its manager and the stage under <paramref name="screen"/>, drawn above it.</summary>
    public static EffectStage Build(
        Node screen,
        string name,
        IReadOnlyList<EffectEntry> entries,
        IReadOnlyDictionary<string, Node> anchors,
        IReadOnlySet<string>? following = null
    )
    {
        var layer = new Node(name);
        screen.Add(layer);
        layer.Stretch();
        var manager = layer.AddComponent(new FXManager { fxList = EffectCatalogue.ListOf(entries) });
        return layer.AddComponent(
            new EffectStage
            {
                manager = manager,
                entries = entries,
                anchors = anchors,
                following = following ?? new HashSet<string>(),
            }
        );
    }

    /// <summary>Plays the named effect on its anchor; an unknown name is logged by the manager and shows nothing.</summary>
    public Node? Play(string name)
    {
        var anchor = anchors.GetValueOrDefault(name);
        if (anchor is not null && following.Contains(name))
            return Copy(name, anchor);
        return Place(Copy(name, null), anchor?.WorldPosition);
    }

    /// <summary>Plays the named effect at a spot that only the caller knows, such as where a ball landed.</summary>
    public Node? PlayAt(string name, Vector3 worldPosition) => Place(Copy(name, null), worldPosition);

    private Node? Copy(string name, Node? rider)
    {
        if (IsDestroyed)
            return null;
        var seconds = entries.FirstOrDefault(e => e.Name == name)?.Seconds ?? EffectEntry.Lifetime;
        return manager.PlayFXOnce(name, Vector3.Zero, seconds, rider);
    }

    private static Node? Place(Node? copy, Vector3? worldPosition)
    {
        if (copy is not null && worldPosition is { } spot)
            copy.WorldPosition = spot;
        return copy;
    }
}
