using Spindrift.Engine.Text;

namespace Spindrift.Game.App;

/// <summary>Counts down to a UTC moment and writes the rest into its label, short (3:07:05) or long (1d 2h 3m).</summary>
public sealed class CountdownTimerRoutineText : TimerRoutine
{
    private Label? _text;

    /// <summary>The running game's texts by key.</summary>
    public required Func<string, string> texts { get; init; }

    /// <summary>A frame text with one placeholder that the countdown goes into; none writes the countdown bare.</summary>
    public string? LocalizationKey { get; set; }

    public TimeSpan m_countDownTimer { get; private set; }

    public Label? text => _text ??= Node.GetComponent<Label>();

    public void StartTimer(DateTime endTime, float refreshRate, bool longFormat, Action onFinished)
    {
        m_countDownTimer = endTime - Host.Clock.UtcNow.UtcDateTime;
        WriteText(longFormat);
        StartTimer(
            refreshRate,
            elapsed =>
            {
                m_countDownTimer -= TimeSpan.FromSeconds(Math.Floor(elapsed));
                WriteText(longFormat);
                if (m_countDownTimer.TotalSeconds <= 0)
                {
                    StopTimer();
                    onFinished();
                }
            }
        );
    }

    public string FormatText(bool longFormat)
    {
        var rest = m_countDownTimer;
        var culture = Interface.Texts.Localization.WritingCulture;
        var clock =
            !longFormat ? string.Format(culture, "{0:D1}:{1:D2}:{2:D2}", rest.Hours, rest.Minutes, rest.Seconds)
            : rest.Days >= 1
                ? $"{rest.Days}{texts("news_days")} {rest.Hours}{texts("news_hours")} {rest.Minutes}{texts("news_minutes")}"
            : $"{rest.Hours}{texts("news_hours")} {rest.Minutes}{texts("news_minutes")}";
        return string.IsNullOrEmpty(LocalizationKey) ? clock : string.Format(culture, texts(LocalizationKey), clock);
    }

    private void WriteText(bool longFormat)
    {
        if (text is { } label)
            label.Text = FormatText(longFormat);
    }
}
