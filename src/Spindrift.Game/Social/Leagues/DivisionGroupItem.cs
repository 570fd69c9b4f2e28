using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Leagues;

/// <summary>A division's header: its crown, its name in the crown's metal and the season's countdown.</summary>
public sealed class DivisionGroupItem : Component
{
    /// <summary>Seconds between two refreshes of the countdown.</summary>
    public const float CountdownRefresh = 60;

    public required Image m_crown { get; init; }
    public required Label m_divisionName { get; init; }
    public required CountdownTimerRoutineText m_countDownTimerRoutine { get; init; }

    public int Division { get; private set; }

    public CountdownTimerRoutineText Timer => m_countDownTimerRoutine;

    public void Setup(int division)
    {
        Division = division;
        m_crown.PictureKey = LeagueLook.Crown(division);
        StyleName(m_divisionName, division);
    }

    /// <summary>Letters a division's name in its header's look.</summary>
    public static void StyleName(Label name, int division)
    {
        name.Look = LeagueLook.NameLook(division);
        name.ShowKey(LeagueLook.DivisionKey(division));
    }

    /// <summary>Counts down to a moment of the server's clock, in the long form, inside <paramref name="key"/>'s words.</summary>
    public static void CountDown(
        CountdownTimerRoutineText timer,
        string key,
        double serverMilliseconds,
        Action onFinished
    )
    {
        timer.Node.SetActive(true);
        timer.LocalizationKey = key;
        timer.StartTimer(
            LeagueTime.ToDevice(timer.Host, serverMilliseconds),
            CountdownRefresh,
            longFormat: true,
            onFinished
        );
    }

    public void HideCountdown()
    {
        m_countDownTimerRoutine.StopTimer();
        m_countDownTimerRoutine.Node.SetActive(false);
    }
}
