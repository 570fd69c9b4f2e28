namespace Spindrift.Game.Interface.Sound;

/// <summary>The kinds of a pet's voice lines.</summary>
public enum PetSounds
{
    Giggle = 0,
    StartSteal = 1,
    StartAttack = 2,
    SmallWin = 3,
    BigWin = 4,
    Alert = 5,
    Rope = 6,
    Sleep = 7,
    Unlock = 8,
    LevelUp = 9,
}
