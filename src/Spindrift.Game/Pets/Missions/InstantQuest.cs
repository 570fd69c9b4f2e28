/*
 * Counts a step when one event's quantity alone reaches the threshold in Values: IncrementProgress
 * notes the event, then CheckProgress judges it and reports a changed progression to the host.
 */
namespace Spindrift.Game.Pets.Missions;

/// <summary>A mission that counts a step for each event whose quantity alone reaches its threshold.</summary>
public sealed class InstantQuest : IQuest
{
    private int _lastProgress;
    private int _tmpProgress;

    public override CountType CountType => CountType.Instant;

    public override int GetTargetProgression() => GetPetQuest() is { } slot ? ForDifficulty(Steps, slot, Id) : 0;

    public override void IncrementProgress(int quantity)
    {
        if (GetPetQuest() is not { } slot)
            return;
        _lastProgress = slot.Progression;
        _tmpProgress = quantity;
        CheckProgress();
    }

    public override void CheckProgress()
    {
        if (GetPetQuest() is not { } slot)
            return;
        // With a threshold of 500, events of 600, 400 and 500 add one, none and one step.
        if (_tmpProgress >= ForDifficulty(Values, slot, Id))
            slot.Progression += 1;
        if (slot.Progression != _lastProgress)
        {
            var done = slot.Progression >= ForDifficulty(Steps, slot, Id);
            Host?.SendProgress(this, done ? QuestStates.Completed : QuestStates.Progress);
            Host?.ProgressIndicator(Pet, true);
        }
        // Cleared so that a later check without a new event does not weigh this quantity again.
        _tmpProgress = 0;
    }
}
