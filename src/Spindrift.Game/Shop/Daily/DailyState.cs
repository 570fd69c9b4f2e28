namespace Spindrift.Game.Shop.Daily;

/// <summary>A day of the calendar: claimed in this cycle, claimable today, or still ahead.</summary>
public enum DailyState
{
    Claimed = 0,
    Today = 1,
    Disabled = 2,
}
