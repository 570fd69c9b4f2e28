using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Videos;

namespace Spindrift.Game.Pets.Panel;

/// <summary>
/// The foot of the missions panel: how many video skips are left in the period, or, with none left, the time
/// until the allowance starts again, when it asks the server for the fresh allowance.
/// </summary>
public sealed class AdsTimerView : MVCElement
{
    private const string MaxKey = "PetQuestAdsMaxAmount";
    private const string RefreshKey = "PetQuestAdsRefreshTime";
    private const double MillisecondsPerSecond = 1000;

    /// <summary>
    /// Seconds before the allowance is asked for again when the server's clock has not reached its refresh yet: the
    /// two clocks differ by a little, and an answer must not bring the next request at once.
    /// </summary>
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(5);

    private DateTime? _askedAt;

    private TimeSpan _remaining;
    private TimerRoutine? _timer;

    public required Label m_moreText { get; init; }

    public required Label m_availableText { get; init; }

    public required Label m_timerText { get; init; }

    /// <summary>Refreshes the counter once the video service says whether a video is ready.</summary>
    public void Setup() =>
        AdsPlugin.LoadRewardAd(ready =>
        {
            if (Node.IsDestroyed || UserModel.instance is not { } user)
                return;
            var quests = user.UserQuests;
            var config = app.serverJsonManager;
            var max = config is not null && config.HasField(MaxKey) ? config.GetIntField(MaxKey) : 0;
            if (quests.AdsAmountWatched >= max)
            {
                Show(m_moreText, true);
                Show(m_availableText, true);
                m_moreText.ShowKey("ads_missionMore");
                m_availableText.ShowKey("ads_missionIn");
                var refresh = config is not null && config.HasField(RefreshKey) ? config.GetDoubleField(RefreshKey) : 0;
                SetupTimer(DBUtils.DateTimeFromMilliseconds(quests.AdsLastTimeWatched + refresh));
                return;
            }
            Show(m_timerText, false);
            _timer?.StopTimer();
            _askedAt = null;
            if (ready)
            {
                Show(m_moreText, true);
                Show(m_availableText, true);
                var left = max - quests.AdsAmountWatched;
                m_moreText.ShowLocalized(() => left.ToString(CultureInfo.InvariantCulture));
                m_availableText.ShowKey("ads_missionAvailable");
            }
            else
            {
                Show(m_moreText, false);
                Show(m_availableText, true);
                m_availableText.ShowKey("ads_missionUnavailable");
            }
        });

    /// <summary>Counts down to <paramref name="endtime"/>; at zero it asks for the fresh allowance and shows it.</summary>
    public void SetupTimer(DateTime endtime)
    {
        Show(m_timerText, true);
        _remaining = endtime - app.serverTime;
        ShowRemaining();
        _timer ??= Node.AddComponent(new TimerRoutine());
        _timer.StartTimer(
            1,
            elapsed =>
            {
                _remaining -= TimeSpan.FromMilliseconds(Math.Truncate(elapsed * MillisecondsPerSecond));
                ShowRemaining();
                if (_remaining > TimeSpan.Zero || app.serverTime - _askedAt < Retry)
                    return;
                _askedAt = app.serverTime;
                _timer.StopTimer();
                UserDB.UpdateUserAds(
                    quests =>
                    {
                        if (Node.IsDestroyed || UserModel.instance is not { } user)
                            return;
                        user.UserQuests = quests;
                        Setup();
                    },
                    null
                );
            }
        );
    }

    /// <summary>Hours (of the day), minutes and seconds, as "01:02:03".</summary>
    public static string Countdown(TimeSpan remaining)
    {
        var shown = remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining;
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}:{2:D2}",
            shown.Hours,
            shown.Minutes,
            shown.Seconds
        );
    }

    private void ShowRemaining()
    {
        var text = Countdown(_remaining);
        m_timerText.ShowLocalized(() => text);
    }

    private static void Show(Label label, bool on) => label.Node.SetActive(on);
}
