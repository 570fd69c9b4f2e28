namespace Spindrift.Game.Idle.Screens;

/// <summary>The rests a worker takes when the bank is full, by their clip names.</summary>
public enum WorkersIdleAnimations
{
    lunch_left = 0,
    sleep_right = 1,
    phone = 2,
    lunch_right = 3,
    sleep_left = 4,
}
