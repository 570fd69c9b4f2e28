/*
 * Holds the names of effects, pet lines and snapshots against the shipped sound content. The tests
 * share the bank that SoundContent loads and renders once, and only read from it. Names are
 * compared as plain strings, so a change to a name in the content has to be made here as well, and
 * the other way round.
 */
namespace Spindrift.Engine.Tests.Audio;

/// <summary>The names the game plays by; a missing one would be logged and skipped in play.</summary>
public sealed class GameSoundNamesTests
{
    /// <summary>
    /// Each entry is a lookup key for FindEffect, so its spelling has to stay as it is in the
    /// content, however it reads. A name respelled on one side only is no longer found.
    /// </summary>
    private static readonly string[] Effects =
    [
        "Attack_Vignette",
        "Attack_ButtonChangeToCannon",
        "Attack_IslandTransition",
        "Attack_CannonRotate",
        "Attack_CannonFire",
        "Attack_HitBuilding",
        "Attack_TransitionBackToRoulette",
        "Attack_ShieldBreak",
        "Attack_TimedShieldBreak",
        "Attack_PlayerAttacked",
        "Steal_Win",
        "Steal_ButtonChangeToScope",
        "Steal_IslandTransition",
        "Steal_GuessCorrectly",
        "Steal_GuessIncorrectly",
        "Steal_GuessAntecipation",
        "Steal_TransitionBack",
        "Play_SpinButtonPressDown",
        "Play_SpinButtonPressUp",
        "Play_WheelStartLoop",
        "Play_WheelLoop",
        "Play_WheelFinish",
        "Play_WheelFinish2",
        "Play_ButtonPressGeneric",
        "Play_PopUpOpen",
        "Play_PopUpClose",
        "Play_WinCoinsSmall",
        "Play_WinCoinsMedium",
        "Play_WinCoinsBig",
        "Play_WinSpins",
        "Play_WinAttack",
        "Play_SpinsFill",
        "Play_WinShield",
        "Play_ShieldHUD",
        "Play_TransitionRouletteToBuild",
        "Play_TransitionBuildToRoulette",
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
        "Treasure_EarnSmallCash",
        "Treasure_EarnMidCash",
        "Treasure_Earn",
        "Treasure_EarnGoldPet",
        "Treasure_EarnSilverPet",
        "Treasure_EarnBronzePet",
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
    /// Sounds that go on until something stops them, which is why they must loop: without the flag
    /// they would end by themselves after one pass. Each name here is also in Effects.
    /// </summary>
    private static readonly string[] StoppedByName =
    [
        "Play_AutoSpinLoop",
        "Play_Turtle_Sleeping",
        "Treasure_Rest",
        "Treasure_WorkingAnimation",
        "Treasure_WorkingAnimationDelayed",
        "Treasure_WorkingAnimationDelayed2",
        "Treasure_openChestIdle",
        "Play_WheelLoop",
    ];

    /// <summary>
    /// The complete set of snapshots, not a selection: the test compares both sides in full, so
    /// adding one to the mixer content means adding it here. The order does not matter, since both
    /// sides are sorted first.
    /// </summary>
    private static readonly string[] Snapshots =
    [
        "Default",
        "Generic Overlay",
        "Menu",
        "Shop Screen",
        "Shop Screen Overlay",
        "My Islands",
        "My Islands Overlay",
        "Battle",
        "Steal",
        "Chest Pop Up",
        "Open Chest Overlay",
        "Treasure Room",
        "Pet Pop Up",
    ];

    [Fact]
    public void Every_effect_the_game_plays_is_in_the_bank_and_the_stopped_ones_loop()
    {
        var bank = SoundContent.Bank;
        // Comparing with an empty list instead of asserting name by name makes a failure show the
        // missing names together.
        Assert.Equal([], Effects.Where(name => bank.FindEffect(name) is null));
        // The null-forgiving lookup relies on the assertion above, which has already found these
        // names. The name is passed as the message, so a failure tells which sound does not loop.
        Assert.All(StoppedByName, name => Assert.True(bank.FindEffect(name)!.Loop, name));
    }

    [Fact]
    public void Every_pet_speaks_every_line()
    {
        // Pet names and line names are the two halves of an effect name, and a new pet needs an
        // effect for each line.
        string[] pets = ["Pig", "Wolf", "Duck", "Elephant", "Fox", "Parrot"];
        string[] lines =
        [
            "Giggle",
            "StartSteal",
            "StartAttack",
            "SmallWin",
            "BigWin",
            "Alert",
            "Rope",
            "Sleep",
            "Unlock",
            "LevelUp",
        ];
        // Crosses 6 pets with 10 lines into 60 names, such as Pet_Pig_Giggle, and keeps those the
        // bank lacks.
        var missing = pets.SelectMany(pet => lines.Select(line => $"Pet_{pet}_{line}"))
            .Where(name => SoundContent.Bank.FindEffect(name) is null);
        Assert.Equal([], missing);
    }

    [Fact]
    public void Every_snapshot_the_game_switches_to_is_in_the_mixer_and_it_starts_in_the_default()
    {
        var mixer = SoundContent.Bank.Mixer;
        // Sorting leaves duplicates in place, so a snapshot listed twice in the mixer fails here
        // just as a missing one does.
        Assert.Equal(Snapshots.Order(), mixer.Snapshots.Select(s => s.Name).Order());
        // Position matters for this one entry: the first snapshot is the one taken as the starting
        // state, so Default must stay at the head of the list.
        Assert.Equal("Default", mixer.Snapshots[0].Name);
        // The music cues name this group as their output.
        Assert.Contains("Music", mixer.Groups);
    }
}
