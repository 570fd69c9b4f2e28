/*
 * Adds each event's quantity to the slot's progression in IncrementProgress, then CheckProgress
 * caps it at the target and reports the new state to the host.
 */
namespace Spindrift.Game.Pets.Missions;

/// <summary>A mission that adds up its events' quantities until the target of its difficulty.</summary>
public sealed class ProgressiveQuest : IQuest
{
    private int _lastProgress;

    public override CountType CountType => CountType.Progressive;

    public override int GetTargetProgression() => GetPetQuest() is { } slot ? ForDifficulty(Values, slot, Id) : 0;

    public override void IncrementProgress(int quantity)
    {
        if (GetPetQuest() is not { } slot)
            return;
        _lastProgress = slot.Progression;
        slot.Progression += quantity;
        CheckProgress();
    }

    public override void CheckProgress()
    {
        // An event of quantity zero leaves the progression as it was, so nothing is sent.
        if (GetPetQuest() is not { } slot || slot.Progression == _lastProgress)
            return;
        var target = ForDifficulty(Values, slot, Id);
        var completed = slot.Progression >= target;
        // Capped before sending: with a target of 10, 8 plus 5 goes out as 10.
        if (completed)
            slot.Progression = target;
        Host?.SendProgress(this, completed ? QuestStates.Completed : QuestStates.Progress);
        Host?.ProgressIndicator(Pet, completed);
    }
}
