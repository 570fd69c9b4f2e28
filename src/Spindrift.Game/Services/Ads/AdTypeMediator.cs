/*
 * Gives an ad format its bookkeeping, while subclasses wire the network's events and do the
 * loading. A load runs from LoadAd to either OnLoaded, which clears the failure count, or
 * OnLoadFailed, which schedules another try with a growing wait. LogImpression moves the pacing
 * time, raises the stored and in-memory counts, then reports them. PauseBgm and RestoreBgmState
 * work as a pair through a mark in the preferences, so the music's state outlives the process.
 */
using Spindrift.Engine;
using Spindrift.Platform.Ads;

namespace Spindrift.Game.Services;

/// <summary>What both ad formats share: impression counts, load time stamps, pacing and the music around an ad.</summary>
public abstract class AdTypeMediator : IDisposable
{
    /// <summary>1 when the music was on as the last ad started, 0 when it was off; removed once restored.</summary>
    public const string PreviousBgmStateKey = "PreviousBgmState";

    /// <summary>
    /// Failures past the sixth in a row keep the same wait, since the exponent stops growing here.
    /// </summary>
    private const int MaxBackOffPower = 6;

    /// <summary>
    /// Counts since this mediator was created, not stored; the lifetime total is in the database.
    /// </summary>
    private readonly Dictionary<string, int> _byPlacement = [];
    private double _initialLoadTime;
    private double _endedLoadTime;

    protected AdTypeMediator(AdsContext context, string adType)
    {
        Context = context;
        this.adType = adType;
        // The create statement has no IF NOT EXISTS clause, so running it with the table present
        // would fail.
        if (!context.Database.HasTable<AdsDAO>())
            context.Database.Execute(AdsDAO.CreateStatement);
    }

    protected AdsContext Context { get; }

    protected StandInAdNetwork Network => Context.Network;

    protected Host Host => Context.Host;

    public string adType { get; }

    public int impressionsThisSessionTotal { get; private set; }

    public float nextImpressionTime { get; private set; }

    public float cooldownTime { get; set; }

    public int retryAttempt { get; protected set; }

    public int GetOVAdsTotalImpressions() =>
        Context.Database.GetTable<AdsDAO>().FirstOrDefault(r => r.AdType == adType)?.TotalImpressions ?? 0;

    /// <summary>
    /// The time only moves later: at 100 seconds a cooldown of 30 gives 130, and a cooldown of 10
    /// at 105 seconds leaves it at 130.
    /// </summary>
    public void UpdateNextImpressionTime(float cooldown) =>
        nextImpressionTime = Math.Max(nextImpressionTime, (float)Host.Clock.Elapsed + cooldown);

    protected void LoadAd() => _initialLoadTime = Now();

    protected void OnLoaded()
    {
        _endedLoadTime = Now();
        Context.Events.SendCacheEvent(adType, _endedLoadTime - _initialLoadTime, success: true);
        retryAttempt = 0;
    }

    /// <summary>Schedules the next load after 2, 4, … 64 seconds for failures in a row.</summary>
    protected void OnLoadFailed(Action load)
    {
        _endedLoadTime = Now();
        Context.Events.SendCacheEvent(adType, _endedLoadTime - _initialLoadTime, success: false);
        // Raised before the delay is computed, so the first failure waits 2 seconds rather than 1.
        retryAttempt++;
        Host.Routines.Delay(Math.Pow(2, Math.Min(retryAttempt, MaxBackOffPower)), load);
    }

    protected void LogImpression(string placementId)
    {
        UpdateNextImpressionTime(cooldownTime);
        var total = GetOVAdsTotalImpressions() + 1;
        Context.Database.InsertData(new AdsDAO { AdType = adType, TotalImpressions = total });
        impressionsThisSessionTotal++;
        _byPlacement[placementId] = _byPlacement.GetValueOrDefault(placementId) + 1;
        // Sent after the counts are raised, so the numbers include this impression: the third of
        // the session but first at its placement sends 3 and 1.
        Context.Events.SendImpressionEvent(
            adType,
            placementId,
            impressionsThisSessionTotal,
            _byPlacement[placementId],
            GetOVAdsTotalImpressions()
        );
    }

    protected void LogLostImpression(string placementId) => Context.Events.SendLostImpressionEvent(adType, placementId);

    public void PauseBgm()
    {
        if (Context.Audio is not { } audio)
            return;
        // The mark has to be written before the music goes off, or it would record the muted
        // state.
        Host.Preferences.SetInt(PreviousBgmStateKey, audio.IsMusicEnabled() ? 1 : 0);
        audio.TurnMusicOff();
    }

    /// <summary>Puts the music back as it was when the ad started, and forgets the mark.</summary>
    public void RestoreBgmState()
    {
        // Without a mark nothing happens, which makes a second call after one ad harmless to a
        // music setting changed since.
        if (Context.Audio is not { } audio || !Host.Preferences.HasKey(PreviousBgmStateKey))
            return;
        if (Host.Preferences.GetInt(PreviousBgmStateKey) == 1)
            audio.TurnMusicOn();
        else
            audio.TurnMusicOff();
        Host.Preferences.DeleteKey(PreviousBgmStateKey);
    }

    private static double Now() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public abstract void Dispose();
}
