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

    /// <summary>Plays the named effect; an unknown name is logged by the manager and shows nothing.</summary>
    public Node? Play(string name)
    {
        if (IsDestroyed)
            return null;
        var seconds = entries.FirstOrDefault(e => e.Name == name)?.Seconds ?? EffectEntry.Lifetime;
        var anchor = anchors.GetValueOrDefault(name);
        var rides = anchor is not null && following.Contains(name);
        var copy = manager.PlayFXOnce(name, Vector3.Zero, seconds, rides ? anchor : null);
        if (copy is not null && anchor is not null && !rides)
            copy.WorldPosition = anchor.WorldPosition;
        return copy;
    }
}
