namespace Spindrift.Game.Interface.Sound;

/// <summary>
/// Every sound the game plays by name, with how each plays. Clips carry the same names in the sound bank.
/// </summary>
public static class SoundCatalogue
{
    public const string MusicIntro = "Music_Intro";
    public const string MusicIdle = "Music_Idle";
    public const string MusicBattle = "Music_Battle";
    public const string MusicSteal = "Music_Steal";

    private static readonly string[] Loops =
    [
        nameof(AudioNames.Play_WheelLoop),
        "Play_AutoSpinLoop",
        "Play_Turtle_Sleeping",
        "Treasure_Rest",
        "Treasure_WorkingAnimation",
        "Treasure_WorkingAnimationDelayed",
        "Treasure_WorkingAnimationDelayed2",
        "Treasure_openChestIdle",
    ];

    private static readonly string[] Interface =
    [
        nameof(AudioNames.Play_ButtonPressGeneric),
        nameof(AudioNames.Play_PopUpOpen),
        nameof(AudioNames.Play_PopUpClose),
    ];

    private static readonly string[] Vignettes = [nameof(AudioNames.Attack_Vignette), "Build_IslandCompleteVignette"];

    /// <summary>Effects named outside <see cref="AudioNames"/>.</summary>
    public static IReadOnlyList<string> FurtherEffects { get; } =
    [
        "Attack_PowerActivate",
        "Attack_PowerHitBuilding",
        "Build_Build",
        "Build_BuildingComplete",
        "Build_IslandComplete",
        "Build_IslandCompleteVignette",
        "Build_SpawnStar",
        "Build_StarHud",
        "Build_TimedShieldActivation",
        "Leaderboard_resultsMoveUp",
        "Leaderboard_resultsPrize",
        "Pet_LevelUp",
        "Play_2xGold",
        "Play_AdventureBegins",
        "Play_AutoSpinActivation",
        "Play_AutoSpinLoop",
        "Play_BuildButton",
        "Play_Cat_Idle",
        "Play_Cat_Tutorial",
        "Play_ChangeCashKingHide",
        "Play_ChestBreak",
        "Play_ChestUpgrade",
        "Play_ChoiceCorrect",
        "Play_ChoiceError",
        "Play_Claim_Gold",
        "Play_Claim_Key",
        "Play_DiscardChest",
        "Play_HireWorker",
        "Play_LockBreak",
        "Play_MoveIsland",
        "Play_MysteryStart",
        "Play_Owl_Happy",
        "Play_Owl_Idle",
        "Play_Owl_Tutorial",
        "Play_RevealNextIsland",
        "Play_StartTutorial",
        "Play_TransitionIdleToRoulette",
        "Play_TransitionIslands_toLeft",
        "Play_TransitionIslands_toRight",
        "Play_TransitionRouletteToIdle",
        "Play_TransitionSpinButtonAppear",
        "Play_Turtle_Sleeping",
        "Play_Turtle_Tutorial",
        "Play_Turtle_Working",
        "Play_UpgradeWheel",
        "Play_WheelSlowDown",
        "Steal_EasyStealActivate",
        "Steal_ValueShowUp",
        "Treasure_CardReveal",
        "Treasure_ConsumeCard",
        "Treasure_EarnBigCash",
        "Treasure_EarnCEasySteal",
        "Treasure_EarnCPowerShot",
        "Treasure_EarnCRouletteUpgrade",
        "Treasure_EarnGems",
        "Treasure_EarnKeys",
        "Treasure_EarnSpins",
        "Treasure_KeyDoneAnimation",
        "Treasure_LastKeyDoneAnimation",
        "Treasure_MoveChest",
        "Treasure_ReceiveCard",
        "Treasure_Rest",
        "Treasure_RestingAnimation",
        "Treasure_WinChest",
        "Treasure_WorkingAnimation",
        "Treasure_WorkingAnimationDelayed",
        "Treasure_WorkingAnimationDelayed2",
        "Treasure_openChest",
        "Treasure_openChestIdle",
    ];

    public static IReadOnlyList<string> Musics { get; } = [MusicIntro, MusicIdle, MusicBattle, MusicSteal];

    public static IReadOnlyList<SoundEffect> Effects { get; } =
    [.. Enum.GetNames<AudioNames>().Concat(FurtherEffects).Distinct(StringComparer.Ordinal).Select(Effect)];

    public static IReadOnlyList<SoundEffect> Music { get; } =
    [
        .. Musics.Select(name => new SoundEffect
        {
            Name = name,
            Clips = [name],
            IsLoop = true,
            Group = "music",
        }),
    ];

    private static SoundEffect Effect(string name) =>
        new()
        {
            Name = name,
            Clips = [name],
            IsLoop = Loops.Contains(name),
            Group =
                Interface.Contains(name) ? "ui"
                : Vignettes.Contains(name) ? "vign"
                : "sfx",
        };
}
