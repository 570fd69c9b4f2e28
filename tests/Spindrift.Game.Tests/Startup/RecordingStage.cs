/*
 * Lets tests check the order of the start-up queue's steps by reading Calls. The two moves pass
 * their callback to Invoke, so what follows them waits until the clock has advanced by
 * MoveSeconds, while the upgrade button step calls back before it returns.
 */
using Spindrift.Engine;
using Spindrift.Game.App.Startup;

namespace Spindrift.Game.Tests.Startup;

/// <summary>A start-up stage that writes down what the queue asks of it and keeps the 1 s moves on the clock.</summary>
internal sealed class RecordingStage : Component, IStartupStage
{
    private const float MoveSeconds = 1;

    public List<string> Calls { get; } = [];

    public void GoToGameStart(Action startCB)
    {
        Calls.Add("out");
        Invoke(startCB, MoveSeconds);
    }

    public void BackFromGameStart(Action backCB)
    {
        Calls.Add("back");
        // Uses the same words as SetAllTouches(false), so expected lists need only one spelling
        // for locked touches.
        Calls.Add("touches off");
        Invoke(backCB, MoveSeconds);
    }

    public void CheckSpinsStatus() => Calls.Add("spins");

    public void UpdateSliceUpgradeButtonValue(Action updateCB)
    {
        Calls.Add("upgrade button");
        updateCB();
    }

    public void RefreshWheelAfterQueue() => Calls.Add("wheel refresh");

    public void SetAllTouches(bool enabled) => Calls.Add(enabled ? "touches on" : "touches off");

    public void AnnounceRoulette() => Calls.Add("Roulette");

    public void AnswerLinkedInvite() => Calls.Add("linked invite");
}
