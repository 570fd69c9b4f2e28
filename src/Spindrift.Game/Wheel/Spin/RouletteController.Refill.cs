using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Wheel.Energy;
using Spindrift.Game.Wheel.Server;

namespace Spindrift.Game.Wheel.Spin;

public sealed partial class RouletteController
{
    /// <summary>The last progress code of the tutorial, after which the server is asked about spins.</summary>
    private const int TutorialEnds = 18000;

    /// <summary>Where the hourly refill's spins come from, for analytics.</summary>
    private const string RefillSource = "Time";

    private bool _dueHandled;
    private bool _waveKnown;

    /// <summary>Seconds after which an unanswered spins check no longer holds back the next: an answer times out by then.</summary>
    private const double AskLapses = 45;

    // A check asked while another's answer is on its way would count the same waves again and grant them twice.
    private DateTimeOffset? _spinsAskedAt;

    /// <summary>The countdown routine; at most one runs.</summary>
    public Routine? timer { get; private set; }

    /// <summary>
    /// Asks the server when a wave is due by the server clock, or a full bar still keeps a time, and refills from
    /// the answer. The device clock plays no part: a slow one never skips a wave.
    /// </summary>
    public void CheckSpinsStatus(bool showFX)
    {
        var spins = (int)server.Cached(ResourceNames.Spins);
        // Until the server has told the next wave's time, the first check asks for it.
        var due = !_waveKnown || SpinRefill.IsDue(spins, model.nextWaveCompletionDate, app.serverTime, model.refill);
        if (!due)
        {
            RescheduleReminder();
            return;
        }
        UpdateSpinsValue(spins);
        if (app.gameStatus <= TutorialEnds || SpinsAnswerAwaited)
            return;
        _spinsAskedAt = Host.Clock.UtcNow;
        var status = app.gameStatus;
        server.GetSpins(answer => SpinsAnswered(answer, showFX, status));
    }

    private bool SpinsAnswerAwaited =>
        _spinsAskedAt is { } asked && (Host.Clock.UtcNow - asked).TotalSeconds < AskLapses;

    /// <param name="askedStatus">The progress code when the spins were asked for.</param>
    private void SpinsAnswered(WheelAnswer answer, bool showFX, int askedStatus)
    {
        _spinsAskedAt = null;
        app.SetServerTime(answer.CurrentTime ?? Host.Clock.UtcNow.ToUnixTimeMilliseconds());
        // A code the game changed while the answer was on its way is newer than the one the answer carries.
        if (answer.GameStatus is { } status && app.gameStatus == askedStatus)
            app.gameStatus = status;
        UpdateSpinsValue((int)answer.Resource(ResourceNames.Spins));
        model.SetNextWave(answer.NextSpinEarned ?? 0);
        _waveKnown = true;
        var outcome = SpinRefill.Calculate(model.spinsLeft, model.nextWaveCompletionDate, app.serverTime, model.refill);
        model.nextWaveCompletionDate = outcome.NextWave;
        model.secondsPassed = outcome.SecondsToNext;
        if (outcome.Gain >= 1)
            model.spinsLeft += outcome.Gain;
        if (outcome.MustSend)
            app.InGamePlayNotify(MVCNotifications.Roulette.sendSpinsToServer, null, [outcome.Gain, showFX]);
        RescheduleReminder();
        timer ??= StartRoutine(Co_RouletteTimer());
    }

    /// <summary>The refill grant: the spins and the next wave's time, as the model holds it now.</summary>
    public void SendSpinsToServer(int spins, bool showFX) =>
        server.AddSpins(
            spins,
            model.NextWaveMilliseconds,
            answer =>
            {
                // A grant that only stores the next wave's time earned nothing.
                if (spins > 0)
                    LogEarn(ResourceNames.Spins, spins, RefillSource);
                UpdateSpinsValue((int)answer.Resource(ResourceNames.Spins));
                // The spins fly in now, or, while the start-up steps hold the screen, when they end; only spins the
                // wallet already holds are kept out of the counter.
                if (spins > 0 && (showFX || !view.HoldsRefillDisplay))
                    view.UpdateSpinsHUDByTime(spins);
                else if (spins > 0)
                    model.tmpSpins += spins;
                view.UpdateSpinsValueHUD(isUnlocking: false);
                RescheduleReminder();
            }
        );

    private IEnumerable<Wait> Co_RouletteTimer()
    {
        while (true)
        {
            model.secondsPassed = SpinRefill.Countdown(
                model.spinsLeft,
                model.nextWaveCompletionDate,
                app.serverTime,
                model.secondsPassed,
                model.refill
            );
            if (model.secondsPassed >= RefillRules.WaveSeconds && !_dueHandled)
            {
                _dueHandled = true;
                CheckSpinsStatus(showFX: true);
            }
            else if (model.secondsPassed < RefillRules.WaveSeconds)
                _dueHandled = false;
            view.UpdateRouletteTimer(model.secondsPassed);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The reminder of full spins: never during the tutorial, cancelled when the bar is full.</summary>
    private void RescheduleReminder()
    {
        if (app.gameStatus < BetRules.DefaultPlay)
            return;
        var spins = (int)server.Cached(ResourceNames.Spins);
        if (spins >= model.rouletteMaxSpins)
        {
            cues.Remind(null);
            return;
        }
        // The next wave's time is the server's: counted from the device's clock, a lagging one reminds late.
        var seconds = SpinRefill.SecondsUntilFull(
            model.spinsLeft,
            model.nextWaveCompletionDate,
            app.serverTime,
            model.refill
        );
        if (seconds is not null)
            cues.Remind(seconds);
    }
}
