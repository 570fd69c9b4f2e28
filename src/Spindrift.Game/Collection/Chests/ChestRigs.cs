using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Chests;

/// <summary>
/// A chest skeleton that takes any kind's look: one rig per kind under one node, the kind's shown and the others
/// hidden, each with the skin "Normal". A pet's chest wears that pet's own chest, built the first time it is asked
/// for; a regular chest of kind Pet, such as an island's, wears the plain one.
/// </summary>
public sealed class ChestRigs : Component
{
    public const string Skin = "Normal";

    private readonly Dictionary<string, Rig> _rigs = [];
    private float _scale = 1;

    public Chest Kind { get; private set; } = Chest.Empty;

    /// <summary>The rig shown; null while none is.</summary>
    public Rig? Current { get; private set; }

    /// <summary>The rig file of a kind; every kind but Empty has one.</summary>
    public static string RigKey(Chest kind) => "chest-" + kind.ToString().ToLowerInvariant();

    /// <summary>The rig file of a pet's own chest.</summary>
    public static string RigKey(PetType pet) => RigKey(Chest.Pet) + "-" + pet.ToString().ToLowerInvariant();

    /// <summary>The rig file a chest wears.</summary>
    public static string RigKey(IChest chest) => chest is PetChest pet ? RigKey(pet.PetType) : RigKey(chest.ChestType);

    public static readonly IReadOnlyList<Chest> Kinds = [Chest.Wood, Chest.Silver, Chest.Gold, Chest.Royal, Chest.Pet];

    /// <summary>Builds the kinds' rigs under <paramref name="node"/>, all hidden.</summary>
    public static ChestRigs Build(Node node, float scale)
    {
        var rigs = node.AddComponent(new ChestRigs { _scale = scale });
        foreach (var kind in Kinds)
            rigs.Add(RigKey(kind), "Chest" + kind);
        return rigs;
    }

    private Rig Add(string key, string name)
    {
        var rig = new Rig(key) { Skin = Skin };
        var child = new Node(name) { Scale = new System.Numerics.Vector3(_scale, _scale, 1) }.With(rig);
        Node.Add(child);
        child.SetActive(false);
        _rigs[key] = rig;
        return rig;
    }

    /// <summary>
    /// Shows the chest's look, resets it to its first pose and runs <paramref name="ready"/>; a kind without a look
    /// of its own wears the plain pet chest, so the callback always runs.
    /// </summary>
    public void SetChestSkin(IChest chest, Action? ready)
    {
        var key = RigKey(chest);
        if (!_rigs.TryGetValue(key, out var shown))
            shown = chest is PetChest pet
                ? Add(key, "PetChest" + pet.PetType)
                : _rigs.GetValueOrDefault(RigKey(chest.ChestType)) ?? _rigs[RigKey(Chest.Pet)];
        Kind = chest.ChestType;
        Current = shown;
        foreach (var rig in _rigs.Values)
            rig.Node.SetActive(rig == shown);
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
