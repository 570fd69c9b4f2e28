namespace Spindrift.Game.Pending;

/// <summary>The daily reward, until it is built: none is ever due, so its menu button and badge stay hidden.</summary>
public static class DailyController
{
    public static void CheckIfCanShowNotification() { }
}
