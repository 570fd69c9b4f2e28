namespace Spindrift.Game.Services;

/// <summary>The kinds of reminder; a value's name is its identifier.</summary>
public enum NotificationTypes
{
    Spins = 0,
    Keys = 1,
    ImmunityCash = 2,
    DailyReward = 3,
}
