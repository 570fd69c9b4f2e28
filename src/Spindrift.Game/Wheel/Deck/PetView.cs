using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Wheel.Deck;

/// <summary>
/// The player's active pet on the deck. It idles and blinks on its own and plays the moves the wheel names
/// ("Greet", "Happy", "Cheer", "Jump", "Steal_Pre", "Steal_Pos", "Panic"), each a trigger of its rig that returns
/// to the idle when its clip ends. In a steal that finds the king it leaves the deck for the king's island to swipe
/// at the coins, and comes back when the steal is over. A tap on it while the wheel is in view makes it laugh.
/// Each pet has its own rig under the stand; only the active one shows.
/// </summary>
public sealed class PetView : MVCElement
{
    public const string Laugh = "Laugh";
    private const string PreSteal = "Steal_Pre";
    private const string Swing = "Steal_Swing";

    /// <summary>Seconds of the swing played at once, so that the paw is already raised as the coins burst.</summary>
    private const float SwingHead = 0.2f;

    /// <summary>How tall the pet stands from its feet to its ears at its deck size, in canvas units.</summary>
    public const float StandingHeight = 250;

    /// <summary>Each pet's rig on the deck, by pet.</summary>
    public required IReadOnlyDictionary<PetType, Animator> pets { get; init; }

    /// <summary>The button over the pet that takes the reaction tap.</summary>
    public required Button reactionButton { get; init; }

    /// <summary>Whether the wheel is the screen in view, the only place where the pet answers a tap.</summary>
    public required Func<bool> wheelInView { get; init; }

    /// <summary>The pet shown on the deck.</summary>
    public PetType current { get; private set; } = PetType.Pig;

    /// <summary>The shown pet's states.</summary>
    public Animator petSpine => pets[current];

    /// <summary>The move last asked for, for whoever checks what the pet did.</summary>
    public string? LastMove { get; private set; }

    /// <summary>Whether the pet stands on the deck; a locked active pet is not shown.</summary>
    public bool IsShown => reactionButton.Node.ActiveSelf;

    /// <summary>Where the pet stands on the deck while it is away; none while it is there.</summary>
    private Place? _deck;

    public bool IsAway => _deck is not null;

    protected override void Awake()
    {
        reactionButton.Clicked += PetReactionButton;
        Show(current);
    }

    /// <summary>Puts <paramref name="pet"/>'s rig on the stand in its idle, the others away.</summary>
    public void SwitchPet(PetType pet)
    {
        current = pet;
        Show(pet);
        petSpine.SetTrigger("Idle");
    }

    public void ActivatePet()
    {
        reactionButton.Node.SetActive(true);
        Show(current);
    }

    public void DeactivatePet()
    {
        reactionButton.Node.SetActive(false);
        foreach (var rig in pets.Values)
            rig.Node.SetActive(false);
    }

    /// <summary>
    /// Plays <paramref name="name"/> now and, when <paramref name="next"/> names one, that move once the first has
    /// run <paramref name="delay"/> seconds or its whole clip, whichever is longer.
    /// </summary>
    public void SetPetAnimation(string name, float delay, string next)
    {
        if (!Play(name) || next.Length == 0)
            return;
        Invoke(() => Play(next), Math.Max(delay, petSpine.StateLength));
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
            petSpine.Rig.Advance(SwingHead);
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

    /// <summary>
    /// The tap on the pet: while the wheel is in view and the pet is not already laughing, it laughs, and the
    /// missions count a tap on the pet.
    /// </summary>
    public void PetReactionButton()
    {
        if (!wheelInView() || petSpine.State == Laugh)
            return;
        SetPetAnimation(Laugh, 0, "");
        QuestEvents.EventProgress("ClickAction", "Pet", "Any", 1);
    }

    private void Show(PetType pet)
    {
        if (!IsShown)
            return;
        foreach (var (type, rig) in pets)
            rig.Node.SetActive(type == pet);
    }

    private bool Play(string name)
    {
        if (!petSpine.HasTrigger(name))
        {
            Host.Log.Error("pet", $"The pet has no move \"{name}\".");
            return false;
        }
        LastMove = name;
        petSpine.SetTrigger(name);
        return true;
    }

    private sealed record Place(Node? Parent, int Index, Vector3 Position, Vector3 Rotation, Vector3 Scale);
}
