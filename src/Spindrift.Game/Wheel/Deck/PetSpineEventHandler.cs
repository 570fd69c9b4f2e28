using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Relays;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Wheel.Deck;

/// <summary>
/// The events of a pet's rig: a keyed moment with a voice line speaks it in that pet's voice, silent until the
/// scripted tutorial is over; the steal's swipe keeps its sound. No particles play for a pet.
/// </summary>
public sealed class PetSpineEventHandler : SpineAnimationEventHandler
{
    public required PetType petType { get; init; }

    /// <summary>What each pet's clips sound like at their keyed moments.</summary>
    public static IReadOnlyList<SpineFXEvent> Voice { get; } =
    [
        new("wave", petSound: PetSounds.Giggle),
        new("laugh", petSound: PetSounds.Giggle),
        new("jump", petSound: PetSounds.BigWin),
        new("cheer", petSound: PetSounds.SmallWin),
        new("crouch", petSound: PetSounds.StartSteal),
        new("swipe", "Steal_PetSwipe"),
        new("sigh", petSound: PetSounds.Sleep),
        new("sleep", petSound: PetSounds.Sleep),
        new("sad", petSound: PetSounds.Alert),
        new("unlock", petSound: PetSounds.Unlock),
        new("levelup", petSound: PetSounds.LevelUp),
    ];

    protected override void CheckForFX(string eventName)
    {
        foreach (var entry in spineFXEvents)
        {
            if (!string.Equals(entry.eventName, eventName, StringComparison.Ordinal))
                continue;
            if (entry.petSound is { } line)
                PlayPetSound(line);
            else if (entry.soundName.Length > 0)
                SoundManager.Running.PlaySoundEffect(entry.soundName);
        }
    }

    private void PlayPetSound(PetSounds line)
    {
        if (MVCApplication.instance is { } application && application.gameStatus < (int)GameStatus.GAMEPLAY_DEFAULT)
            return;
        SoundManager.Running.PlayLocution(petType, line);
    }
}
