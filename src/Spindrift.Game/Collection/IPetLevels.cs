using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection;

/// <summary>
/// What the collection asks of the pets, which hand it as a part as they plug in; the chest popup and the unlock
/// pages find it at the moment they need it. Where no pets are plugged in, the popup goes on at once and a pet
/// page unlocks nothing.
/// </summary>
public interface IPetLevels
{
    /// <summary>Re-checks which pets the player's tokens can level up now, then calls <paramref name="done"/>.</summary>
    void CheckUpgradablePets(Action done);

    /// <summary>Levels a pet up, which unlocks a pet not yet had.</summary>
    void LevelUpPet(PetType pet);
}
