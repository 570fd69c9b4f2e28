using Spindrift.Engine;
using Spindrift.Engine.Rigs;

namespace Spindrift.Game.Wheel.Deck;

/// <summary>
/// The pet on the deck: it idles and blinks on its own and plays the moves the wheel names ("Greet", "Happy",
/// "Cheer", "Jump", "Steal_Pos"), each a trigger of its rig that returns to the idle when its clip ends.
/// </summary>
public sealed class DeckPet : Component
{
    public required Animator animator { get; init; }

    /// <summary>The move last asked for, for whoever checks what the pet did.</summary>
    public string? LastMove { get; private set; }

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
}
