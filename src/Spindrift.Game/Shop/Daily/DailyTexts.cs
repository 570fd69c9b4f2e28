/*
 * Keeps the calendar's words out of the code: these constants are lookup keys, not the text shown.
 */
namespace Spindrift.Game.Shop.Daily;

/// <summary>The calendar's text keys.</summary>
public static class DailyTexts
{
    public const string DayNumber = "store_daily_dayNumber";
    public const string Today = "store_daily_today";
    public const string Tomorrow = "store_daily_tomorrow";
    public const string Title = "store_daily_title";
    public const string MenuEntry = "menu_daily";
}
