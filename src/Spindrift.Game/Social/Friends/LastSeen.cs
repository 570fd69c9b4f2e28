using System.Globalization;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Friends;

/// <summary>
/// How long ago a friend was last seen or an invite sent: weeks, days, hours or minutes. The rows ask for it through
/// <see cref="FriendListHUDHandler.GetLocalizedLastSeen"/> and <see cref="FriendRequestHUDHandler.GetLocalizedLastSeen"/>.
/// </summary>
internal static class LastSeen
{
    private const int TwoWeeksHours = 337;
    private const int OneWeekHours = 169;
    private const int DaysFromHours = 25;
    private const int HoursPerDay = 24;

    /// <summary>The friend rows' line, with a blank after the prefix.</summary>
    public static string Friend(DateTime date, DateTime now) => Text("social_lastLogin", " ", date, now);

    /// <summary>The invite rows' line; only the weeks keep a blank after the prefix.</summary>
    public static string Invite(DateTime date, DateTime now) => Text("social_inviteSent", "", date, now);

    private static string Text(string prefixKey, string blank, DateTime date, DateTime now)
    {
        var since = now - date;
        var hours = (int)since.TotalHours;
        var prefix = Localization.GetText(prefixKey);
        var ago = " " + Localization.GetText("news_timeAgo");
        var weeks = Localization.GetText("news_weeks");
        return hours switch
        {
            >= TwoWeeksHours => prefix + " 2" + weeks + "+" + ago,
            >= OneWeekHours => prefix + " 1" + weeks + ago,
            >= DaysFromHours => prefix + blank + Whole(hours / HoursPerDay) + Localization.GetText("news_days") + ago,
            >= 1 => prefix + blank + Whole(hours) + Localization.GetText("news_hours") + ago,
            _ => prefix + blank + Whole((int)since.TotalMinutes) + Localization.GetText("news_minutes") + ago,
        };
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
