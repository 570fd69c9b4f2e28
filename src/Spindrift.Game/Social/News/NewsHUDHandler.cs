/*
 * Fills one row of the news list from an INews. NewsfeedList calls FillData each time it gives a
 * pooled row an item, so one row shows different items over its life. Describe picks the message
 * and icon from the item's type and flags, and TimeAgo words its age. Both texts go to their
 * labels as functions, so the clock and the localized strings are read when those run, not when
 * the row is filled.
 */
using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;

namespace Spindrift.Game.Social.News;

/// <summary>One news row: who did it, what happened, how long ago, and the kind's icon.</summary>
public sealed class NewsHUDHandler : Component
{
    public const string AttackIcon = "icons/attack";
    public const string DefenseIcon = "icons/shield";
    public const string TimedDefenseIcon = "icons/shield-timed";
    public const string StealIcon = "icons/steal";

    public required UserPictureHUD m_userPicutre { get; init; }

    public required Label m_msg { get; init; }

    public required Label m_timeMsg { get; init; }

    public required Image m_imageIcon { get; init; }

    public void FillData(INews news)
    {
        m_userPicutre.GetUserPicture(news.SenderSocialInfo, showFrame: false);
        var date = news.Date;
        m_timeMsg.ShowLocalized(() => TimeAgo(Host.Clock.UtcNow.UtcDateTime - date));
        // A missing display name becomes an empty string, so the messages below format with an
        // empty name and not with null.
        var name = TextEscapes.DecodeUnicode(news.SenderSocialInfo.DisplayName ?? "");
        var (message, icon) = Describe(news, name);
        if (message is not null)
            m_msg.ShowLocalized(message);
        // Both branches set the icon's active state because a reused row may have held another
        // kind: a referral shown where an attack stood must hide the attack icon.
        if (icon is null)
            m_imageIcon.Node.SetActive(false);
        else
        {
            m_imageIcon.Node.SetActive(true);
            m_imageIcon.PictureKey = icon;
        }
    }

    /// <summary>Minutes under an hour, whole hours from then on, the number written against its unit.</summary>
    public static string TimeAgo(TimeSpan since)
    {
        // The cast drops the fraction: 59 min 50 s gives 0 hours and reads as 59 minutes, 125 min
        // reads as 2 hours, and three days stay in hours as 72.
        var hours = (int)since.TotalHours;
        return hours <= 0
            ? Whole((int)since.TotalMinutes) + Localization.GetText("news_minutes") + " " + Ago
            : Whole(hours) + Localization.GetText("news_hours") + " " + Ago;
    }

    private static string Ago => Localization.GetText("news_timeAgo");

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Arms are tried from top to bottom, so the two flagged attacks must stand before the plain
    /// one, which would match them too. An attack with both flags set gets the timed shield, as
    /// that arm comes first.
    /// </summary>
    private static (Func<string>? Message, string? Icon) Describe(INews news, string name) =>
        news switch
        {
            AttackNews { BuildingProtected: true } => (
                () => Localization.GetAndFormat("news_gotDefense", name),
                TimedDefenseIcon
            ),
            AttackNews { Defense: true } => (() => Localization.GetAndFormat("news_gotDefense", name), DefenseIcon),
            AttackNews attack => (
                () =>
                    Localization.GetAndFormat(
                        "news_gotAttacked",
                        name,
                        Localization.GetText(IslandTexts.HitBuilding(attack.IslandNumber, attack.BuildingId))
                    ),
                AttackIcon
            ),
            StealNews steal => (
                () =>
                    Localization.GetAndFormat(
                        "news_gotStolen",
                        name,
                        NumberFormatter.ToFormattedString(Math.Floor(steal.Cash), false)
                    ),
                StealIcon
            ),
            ReferralNews => (() => Localization.GetAndFormat("news_friendReferral", name), null),
            AcceptedNews => (() => Localization.GetAndFormat("news_friendAccepted", name), null),
            _ => (null, null),
        };
}
