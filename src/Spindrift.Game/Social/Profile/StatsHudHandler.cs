/*
 * Drives one statistic row: SetupStats fixes which statistic it shows and resets the value, and
 * UpdateStats later replaces that value when the profile manager finds the row's statistic in an
 * answer.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Profile;

/// <summary>One lifetime statistic of the profile: its name and its value, "0" until the server answers.</summary>
public sealed class StatsHudHandler : Component
{
    public required Label m_statsName { get; init; }

    public required Label m_statsValue { get; init; }

    public Stats Stats { get; private set; }

    public void SetupStats(Stats stats)
    {
        Stats = stats;
        m_statsValue.Text = "0";
        // The text key contains the enum member's name, so renaming a member changes the key.
        m_statsName.ShowKey("stats_" + stats);
    }

    public void UpdateStats(double value) =>
        m_statsValue.ShowLocalized(() => NumberFormatter.ToFormattedString(Math.Floor(value), false));
}
