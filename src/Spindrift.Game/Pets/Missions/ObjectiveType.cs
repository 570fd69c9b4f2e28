namespace Spindrift.Game.Pets.Missions;

/// <summary>The icon and ribbon colour of what a mission gathers, on its item; it plays no part in counting.</summary>
public enum ObjectiveType
{
    attack = 0,
    build = 1,
    coin = 2,
    defend = 3,
    key = 4,
    social = 5,
    spin = 6,
    steal = 7,
    treasure = 8,
    wheel = 9,
    worker = 10,
    empty = 11,
}
