/*
 * Lists sound names as plain strings; it holds no clips and plays nothing. The sound manager looks
 * a name up in the host's sound bank, so an effect listed here without a cue there is logged as
 * not found. Effects joins the member names of AudioNames with FurtherEffects and drops exact
 * duplicates. Static initialisers run in textual order, so FurtherEffects must stay declared above
 * Effects, which would otherwise read it as null. The comparison is ordinal: "Treasure_Earnspins"
 * and "Treasure_EarnSpins" differ only in case and both stay.
 */
namespace Spindrift.Game.Interface.Sound;

/// <summary>
/// The names of every sound and music the game plays; the sound bank holds a recipe for each.
/// </summary>
public static class SoundCatalogue
{
    /// <summary>
    /// These values are lookup keys: GetMusicByName compares them exactly, case included, with the
    /// names of the bank's musics. Unlike an effect, a music that is not found is not logged;
    /// SetBGMusic just starts nothing.
    /// </summary>
    public const string MusicIntro = "Music_Intro";
    public const string MusicIdle = "Music_Idle";
    public const string MusicBattle = "Music_Battle";
    public const string MusicSteal = "Music_Steal";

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
        "Leaderboard_resultsPrize1",
        "Leaderboard_resultsPrize2",
        "Leaderboard_resultsPrize3",
        "Leaderboard_resultsPrize11",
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
        "Play_WheelTick",
        "Steal_EasyStealActivate",
        "Steal_PetSwipe",
        "Steal_ValueShowUp",
        "Treasure_CardReveal",
        "Treasure_CardRevealCommon",
        "Treasure_CardRevealRare",
        "Treasure_CardRevealEpic",
        "Treasure_CardRevealLegendary",
        "Treasure_CardRevealPetChestCard",
        "Treasure_Earnspins",
        "Treasure_Earnattack",
        "Treasure_Earnsteal",
        "Treasure_Earnwheel",
        "Treasure_Earn",
        "Treasure_EarnBronzePet",
        "Treasure_EarnGoldPet",
        "Treasure_EarnSilverPet",
        "Treasure_EarnSmallCash",
        "Treasure_EarnMidCash",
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

    /// <summary>
    /// Kept apart from Effects because the manager searches two separate lists of the bank, musics
    /// by GetMusicByName and effects by GetSoundEffectByName. A new music constant has to be added
    /// here by hand, whereas a new AudioNames member enters Effects by itself.
    /// </summary>
    public static IReadOnlyList<string> Musics { get; } = [MusicIntro, MusicIdle, MusicBattle, MusicSteal];

    /// <summary>Every effect name the game plays.</summary>
    public static IReadOnlyList<string> Effects { get; } =
    [.. Enum.GetNames<AudioNames>().Concat(FurtherEffects).Distinct(StringComparer.Ordinal)];
}
