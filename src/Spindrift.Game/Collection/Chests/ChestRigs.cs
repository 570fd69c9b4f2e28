using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Chests;

/// <summary>
/// A chest skeleton that takes any kind's look: one rig per kind under one node, the kind's shown and the others
/// hidden, each with the skin "Normal". A pet chest takes the plain pet chest's entry.
/// </summary>
public sealed class ChestRigs : Component
{
    public const string Skin = "Normal";

    private readonly Dictionary<Chest, Rig> _rigs = [];

    public Chest Kind { get; private set; } = Chest.Empty;

    /// <summary>The rig of the kind shown; null while none is.</summary>
    public Rig? Current => _rigs.GetValueOrDefault(Kind);

    /// <summary>The rig file of a kind; every kind but Empty has one.</summary>
    public static string RigKey(Chest kind) => "chest-" + kind.ToString().ToLowerInvariant();

    public static readonly IReadOnlyList<Chest> Kinds = [Chest.Wood, Chest.Silver, Chest.Gold, Chest.Royal, Chest.Pet];

    /// <summary>Builds the kinds' rigs under <paramref name="node"/>, all hidden.</summary>
    public static ChestRigs Build(Node node, float scale)
    {
        var rigs = node.AddComponent(new ChestRigs());
        foreach (var kind in Kinds)
        {
            var rig = new Rig(RigKey(kind)) { Skin = Skin };
            var child = new Node("Chest" + kind) { Scale = new System.Numerics.Vector3(scale, scale, 1) }.With(rig);
            node.Add(child);
            child.SetActive(false);
            rigs._rigs[kind] = rig;
        }
        return rigs;
    }

    /// <summary>Shows the chest's kind, resets it to its first pose and runs <paramref name="ready"/>.</summary>
    public void SetChestSkin(IChest chest, Action? ready)
    {
        var kind = _rigs.ContainsKey(chest.ChestType) ? chest.ChestType : Chest.Pet;
        Kind = kind;
        foreach (var (k, rig) in _rigs)
            rig.Node.SetActive(k == kind);
        Node.SetActive(true);
        ready?.Invoke();
    }

    public TrackEntry? Play(string clip, bool loop, string? then = null)
    {
        if (Current is not { } rig)
            return null;
        var entry = rig.Play(0, clip, loop);
        if (then is not null)
            rig.Queue(0, then, loop: true);
        rig.Advance(0);
        return entry;
    }
}
