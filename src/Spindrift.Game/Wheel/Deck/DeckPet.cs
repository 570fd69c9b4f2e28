using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Game.Interface.Relays;

namespace Spindrift.Game.Wheel.Deck;

/// <summary>
/// The pet on the deck: it idles and blinks on its own and plays the moves the wheel names ("Greet", "Happy",
/// "Cheer", "Jump", "Steal_Pre", "Steal_Pos"), each a trigger of its rig that returns to the idle when its clip
/// ends. In a steal that finds the king it leaves the deck for the king's island to swipe at the coins, and comes
/// back when the steal is over.
/// </summary>
public sealed class DeckPet : Component
{
    private const string PreSteal = "Steal_Pre";
    private const string Swing = "Steal_Swing";

    /// <summary>Seconds of the swing played at once, so that the paw is already raised as the coins burst.</summary>
    private const float SwingHead = 0.2f;

    /// <summary>How tall the pet stands from its feet to its ears at its deck size, in canvas units.</summary>
    public const float StandingHeight = 250;

    /// <summary>What the fox's clips sound like at their keyed moments: each event of its rig has a sound.</summary>
    public static IReadOnlyList<SpineFXEvent> Voice { get; } =
    [
        new("wave", "Pet_Fox_Giggle"),
        new("jump", "Pet_Fox_BigWin"),
        new("crouch", "Pet_Fox_StartSteal"),
        new("swipe", "Steal_PetSwipe"),
    ];

    public required Animator animator { get; init; }

    /// <summary>The move last asked for, for whoever checks what the pet did.</summary>
    public string? LastMove { get; private set; }

    /// <summary>Where the pet stands on the deck while it is away; none while it is there.</summary>
    private Place? _deck;

    public bool IsAway => _deck is not null;

    /// <summary>
    /// Plays <paramref name="name"/> now and, when <paramref name="next"/> names one, that move once the first has
    /// run <paramref name="delay"/> seconds or its whole clip, whichever is longer.
    /// </summary>
    public void SetPetAnimation(string name, float delay, string next)
    {
        if (!Play(name) || next.Length == 0)
            return;
        Invoke(() => Play(next), Math.Max(delay, animator.StateLength));
    }

    /// <summary>The crouch on the lookout as the spyglass comes out.</summary>
    public void SetPetPreStealAnimation() => Play(PreSteal);

    /// <summary>
    /// The pet leaves the deck to stand at <paramref name="worldPosition"/> (its own depth kept), drawn just over
    /// <paramref name="ground"/> and under whatever lies over that, and swipes once at the coins there.
    /// </summary>
    public void SetPetStealAnimation(Vector3 worldPosition, Node ground)
    {
        if (ground.Parent is not { } stage)
            return;
        _deck ??= new Place(Node.Parent, Node.SiblingIndex, Node.Position, Node.Rotation, Node.Scale);
        Node.SetParent(stage, keepWorldPose: true);
        Node.SetSiblingIndex(ground.SiblingIndex + 1);
        Node.WorldPosition = worldPosition with { Z = Node.WorldPosition.Z };
        if (Play(Swing))
            animator.Rig.Advance(SwingHead);
    }

    /// <summary>Back onto the deck, where it stood before the steal; nothing when it never left.</summary>
    public void ResetPetFromSteal()
    {
        if (_deck is not { } place)
            return;
        _deck = null;
        Node.SetParent(place.Parent);
        Node.SetSiblingIndex(place.Index);
        Node.Position = place.Position;
        Node.Rotation = place.Rotation;
        Node.Scale = place.Scale;
    }

    private bool Play(string name)
    {
        if (!animator.HasTrigger(name))
        {
            Host.Log.Error("pet", $"The pet has no move \"{name}\".");
            return false;
        }
        LastMove = name;
        animator.SetTrigger(name);
        return true;
    }

    private sealed record Place(Node? Parent, int Index, Vector3 Position, Vector3 Rotation, Vector3 Scale);
}
