using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Tutorial;

/// <summary>The progress codes of the scripted tutorial: each milestone stored as it is reached.</summary>
public static class TutorialSteps
{
    public const int Start = (int)GameStatus.TUTORIAL_START;
    public const int FirstBuilding = (int)GameStatus.TUTORIAL_SLICE_50K;
    public const int SecondSpin = (int)GameStatus.TUTORIAL_SLICE_2K;
    public const int ThirdSpin = (int)GameStatus.TUTORIAL_SLICE_100K;
    public const int FirstAttack = (int)GameStatus.TUTORIAL_SLICE_FIRST_ATTACK;
    public const int Shield = (int)GameStatus.TUTORIAL_SLICE_SHIELD;
    public const int BuildSequence = (int)GameStatus.TUTORIAL_BUILD_SEQUENCE;
    public const int Steal = (int)GameStatus.TUTORIAL_SLICE_STEAL;
    public const int Revenge = (int)GameStatus.TUTORIAL_REVENGE;
    public const int Done = (int)GameStatus.GAMEPLAY_DEFAULT;

    /// <summary>Codes up to this one mean the tutorial is running.</summary>
    public const int LastTutorialStatus = Done - 1;

    /// <summary>The milestones a restart resumes at, in order.</summary>
    public static readonly IReadOnlyList<int> Milestones =
    [
        Start,
        FirstBuilding,
        SecondSpin,
        ThirdSpin,
        FirstAttack,
        Shield,
        BuildSequence,
        Steal,
        Revenge,
    ];

    /// <summary>
    /// The milestone a stored code resumes at: the code itself, or the nearest milestone below one that no step
    /// stores, so that no code in the tutorial's range leaves the player without a step. None outside that range.
    /// </summary>
    public static int? ResumeAt(int status) =>
        status is < Start or > LastTutorialStatus ? null : Milestones.Last(m => m <= status);

    /// <summary>The analytics step name of the milestones that report one.</summary>
    public static string? StepEvent(int status) =>
        status switch
        {
            FirstBuilding => "TutorialStepBuild",
            FirstAttack => "TutorialStepAttack",
            Shield => "TutorialStepShield",
            Revenge => "TutorialStepRevenge",
            _ => null,
        };
}
