using Spindrift.Game.App.Startup;

namespace Spindrift.Game.App;

// The start-up queue: the popups that want the player's attention before the wheel, one after another.
public sealed partial class MVCApplication
{
    /// <summary>Steps waiting, front first; every step ends, directly or through a popup, with <see cref="NextStartupStep"/>.</summary>
    public List<Action> startupQueue { get; } = [];

    /// <summary>True from the moment the queue starts working until it ends.</summary>
    public bool StartupRunning { get; private set; }

    public bool HasQueue => startupQueue.Count > 0;

    /// <summary>The main scene's parts that the queue moves; none before the main scene starts.</summary>
    public IStartupStage? startupStage { get; set; }

    public void StartStartupQueue()
    {
        if (StartupRunning)
        {
            EndStartupQueue();
            startupStage?.AnnounceRoulette();
            return;
        }
        if (!HasQueue)
        {
            UpdateUpgradeButton(() =>
            {
                EndQueueProcess();
                startupStage?.AnnounceRoulette();
            });
            return;
        }
        StartupRunning = true;
        var stage = startupStage;
        if (stage is null)
        {
            NextStartupStep();
            return;
        }
        stage.GoToGameStart(() =>
        {
            stage.CheckSpinsStatus();
            stage.AnnounceRoulette();
            NextStartupStep();
        });
    }

    public void NextStartupStep()
    {
        if (HasQueue)
        {
            startupStage?.SetAllTouches(false);
            var step = startupQueue[0];
            startupQueue.RemoveAt(0);
            step();
        }
        else if (StartupRunning)
            EndStartupQueue();
    }

    /// <summary>Whether steps are waiting; with none waiting, a running queue is ended first.</summary>
    public bool NeedStartup()
    {
        if (HasQueue)
            return true;
        if (StartupRunning)
            EndStartupQueue();
        return false;
    }

    public void EndStartupQueue()
    {
        StartupRunning = false;
        if (startupStage is { } stage)
            stage.BackFromGameStart(EndQueueProcess);
        else
            EndQueueProcess();
    }

    public void EndQueueProcess() =>
        UpdateUpgradeButton(() =>
        {
            if (startupStage is not { } stage)
                return;
            stage.SetAllTouches(true);
            stage.RefreshWheelAfterQueue();
            stage.AnswerLinkedInvite();
        });

    /// <summary>Empties the queue without any screen change; a new main-scene start never replays old steps.</summary>
    public void ClearStartupQueue()
    {
        startupQueue.Clear();
        StartupRunning = false;
    }

    private void UpdateUpgradeButton(Action done)
    {
        if (startupStage is { } stage)
            stage.UpdateSliceUpgradeButtonValue(done);
        else
            done();
    }
}
