/*
 * Drives the treasure, idle, missions and pet level tutorials through simulated taps, swipes and
 * clock steps, then checks both the screen and the stored record. Each test builds its own World
 * and starts a player whose seen list lacks only the tutorial under test, so the others already
 * count as seen. FeatureTutorialGame reads the speech and taps the hand, while PetGame and
 * IdleGame reach the pets and the idle screen. A relaunch returns a new Player, so these helpers
 * must be built again around it; the old ones still point at the player before the restart.
 */
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Pets;
using Spindrift.Game.Tutorial.Features;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Tutorial;

/// <summary>
/// The feature tutorials played against the real server: each meets the player where its feature is first met,
/// leads by its hand, ends with its mark stored, and never shows again, also after a restart.
/// </summary>
public sealed class FeatureTutorialPlayTests
{
    /// <summary>
    /// The speech is read from the node named after its box with "Text" appended, such as
    /// TreasureTutorialBoxText, so a box and its text node have to be renamed together.
    /// </summary>
    private const string Treasure = "TreasureTutorialBox";
    private const string Idle = "IdleTutorialBox";
    private const string Missions = "MissionsTutorialBox";
    private const string PetLevel = "PetLevelTutorialBox";

    /// <summary>
    /// Follows one claim from the opened room to the stored keys, then opens the room twice more,
    /// once in the same run and once after a relaunch, to show that the stored mark keeps the
    /// tutorial away.
    /// </summary>
    [Fact]
    public void The_treasure_tutorial_fills_the_store_claims_it_by_the_hand_alone_and_never_comes_back()
    {
        using var world = new World();
        var player = world.Start(
            Players.New with
            {
                SeenTutorials = FeatureTutorialGame.AllBut(InGamePlayTutorial.TreasureScreen),
            }
        );
        var game = new FeatureTutorialGame(player);
        // Taken before the claim, so that the later check measures a gain of three and does not
        // depend on how many keys a new player starts with.
        var keys = new PetGame(player).StoredResource("Keys");
        OpenTreasureRoom(player);

        player.Until(() => game.Speaking(Treasure));
        Assert.Equal("3 / 3", player.Reads("KeyToClaimCount"));
        player.Finger.Press(Engine.Key.Escape);
        player.Advance(1);
        Assert.True(game.Speaking(Treasure), "the back key does nothing while the turtle speaks");
        // ReadThrough drops a line equal to the one before it and returns once the box closes, so
        // this compares the whole speech, in order, with the localized texts.
        Assert.Equal(TreasureTutorialManager.Texts.Select(game.Text).ToList(), game.ReadThrough(Treasure));
        player.Until(() => player.Finger.CanTap(FeatureTutorialGame.Hand));
        Assert.False(player.Finger.CanTap("ClaimKeys"), "only the hand takes a tap");
        Assert.False(player.Finger.CanTap("Close"), "the room stays open under the hand");
        game.TapHand();
        // The claim is awaited in the stored record, not on the screen: the three keys gained
        // match the "3 / 3" shown before.
        player.Until(() => new PetGame(player).StoredResource("Keys") == keys + 3);
        player.Until(() => game.StoredSeen.Contains(InGamePlayTutorial.TreasureScreen));
        player.Advance(1);
        Assert.Null(player.Finger.Find("TreasureTutorial"));
        player.Finger.Press(Engine.Key.Escape);
        player.Until(() => player.Finger.Find("KeyToClaimCount") is null);

        // Opened again in the same run, and after a restart, the room is only the room.
        OpenTreasureRoom(player);
        player.Advance(2);
        // Speaking is also false when no such box exists, so this holds whether the tutorial is
        // hidden or was never built.
        Assert.False(game.Speaking(Treasure));
        var again = new FeatureTutorialGame(world.Relaunch(player));
        OpenTreasureRoom(again.Player);
        again.Player.Advance(2);
        Assert.False(again.Speaking(Treasure));
        // The count stays at zero after the restart, so the claim itself was kept along with the
        // tutorial's mark.
        Assert.Equal("0 / 3", again.Player.Reads("KeyToClaimCount"));
        Assert.Empty(again.Player.Run(() => again.Player.Host.Log.Errors.ToList()));
    }

    /// <summary>
    /// The player is on the second island and is given no workers, which is what lets the speech
    /// start; the next test differs by one worker.
    /// </summary>
    [Fact]
    public void The_idle_tutorial_speaks_once_on_a_later_island_with_no_worker_and_is_marked_as_it_starts()
    {
        using var world = new World();
        var player = world.Start(
            Players.OnIsland(2) with
            {
                SeenTutorials = FeatureTutorialGame.AllBut(InGamePlayTutorial.IdleScreen),
            }
        );
        var game = new FeatureTutorialGame(player);
        var idle = new Game.Tests.Idle.IdleGame(player);
        player.Finger.Swipe(new(360, 1000), new(360, 400));

        player.Until(() => game.Speaking(Idle));
        // The mark is awaited before any line is tapped through. Moving this below ReadThrough
        // would no longer show that it is stored at the start of the speech.
        player.Until(() => game.StoredSeen.Contains(InGamePlayTutorial.IdleScreen));
        Assert.Equal(IdleTutorialManager.Texts.Select(game.Text).ToList(), game.ReadThrough(Idle));
        player.Until(() => player.Finger.CanTap("IdleBack"));
        idle.Tap("IdleBack", seconds: 2);
        idle.OpenIdle();
        Assert.False(game.Speaking(Idle));

        var again = world.Relaunch(player);
        new Game.Tests.Idle.IdleGame(again).OpenIdle();
        Assert.False(new FeatureTutorialGame(again).Speaking(Idle));
    }

    [Fact]
    public void The_idle_tutorial_waits_while_workers_already_earn()
    {
        using var world = new World();
        var player = world.Start(
            Players.OnIsland(2) with
            {
                Workers = [1],
                SeenTutorials = FeatureTutorialGame.AllBut(InGamePlayTutorial.IdleScreen),
            }
        );
        new Game.Tests.Idle.IdleGame(player).OpenIdle();
        player.Advance(1);
        Assert.False(new FeatureTutorialGame(player).Speaking(Idle));
        // A tutorial that was held back must not be stored as seen, or it could not be told from
        // one already played.
        Assert.DoesNotContain(InGamePlayTutorial.IdleScreen, new FeatureTutorialGame(player).StoredSeen);
    }

    /// <summary>
    /// The same box speaks twice, first before the hand opens the missions panel and then over the
    /// open panel, so each ReadThrough has to finish before the next step.
    /// </summary>
    [Fact]
    public void The_missions_tutorial_gives_the_pig_its_mission_opens_the_panel_by_the_hand_and_ends_for_good()
    {
        using var world = new World();
        var player = world.Start(
            PetGame.OnIsland(1) with
            {
                SeenTutorials = FeatureTutorialGame.AllBut(InGamePlayTutorial.Missions),
            },
            atWheel: false
        );
        var game = new FeatureTutorialGame(player);
        var pets = new PetGame(player);

        Assert.Equal([game.Text(MissionsTutorialManager.FirstText)], game.ReadThrough(Missions));
        // The pig's slot must hold this mission once the first speech is read, before the hand
        // leads to the panel. An empty slot yields null and fails the comparison.
        Assert.Equal("mission_tutorial", pets.StoredSlot(PetType.Pig)?.Id);
        player.Until(() => player.Finger.CanTap(FeatureTutorialGame.Hand));
        Assert.False(player.Finger.CanTap("Spin"), "only the hand takes a tap");
        game.TapHand();
        player.Until(() => player.Run(() => pets.Parts.Missions.IsOpen));
        Assert.Equal(MissionsTutorialManager.PanelTexts.Select(game.Text).ToList(), game.ReadThrough(Missions));
        player.Until(() => game.StoredSeen.Contains(InGamePlayTutorial.Missions));
        Assert.Null(player.Finger.Find("MissionsTutorial"));
        // Either outcome is accepted: the panel may still be open, or it is closed and its button
        // takes taps again.
        Assert.True(player.Finger.CanTap("MissionsButton") || player.Run(() => pets.Parts.Missions.IsOpen));

        var again = world.Relaunch(player);
        // Waiting for the wheel first means the two quiet seconds are counted after loading, not
        // during it.
        again.Until(() => again.AtWheel);
        again.Advance(2);
        Assert.False(new FeatureTutorialGame(again).Speaking(Missions));
        Assert.Empty(again.Run(() => again.Host.Log.Errors.ToList()));
    }

    /// <summary>
    /// The pig starts at level one with four PPigBronze, and the upgrade to level two uses up
    /// exactly those four, as the zero near the end shows.
    /// </summary>
    [Fact]
    public void The_pet_tutorial_walks_through_the_menu_list_and_room_to_the_pigs_second_level_and_marks_both()
    {
        using var world = new World();
        var player = world.Start(
            PetGame.OnIsland(1) with
            {
                Resources = new Dictionary<string, double> { ["PPigBronze"] = 4 },
                PetLevels = new Dictionary<string, int> { ["Pig"] = 1, ["Fox"] = 1 },
                SeenTutorials = FeatureTutorialGame.AllBut(InGamePlayTutorial.PetRoom),
            },
            atWheel: false
        );
        var game = new FeatureTutorialGame(player);
        var pets = new PetGame(player);

        Assert.Equal([game.Text(PetLevelTutorialManager.FirstText)], game.ReadThrough(PetLevel));
        game.TapHand();
        // TapHand returns to tapping as soon as the hand can be tapped, so without this wait the
        // second tap could land before the menu has opened.
        player.Until(() => player.Run(() => pets.Parts.Controller.Menu.panelRect.ActiveInHierarchy));
        game.TapHand();
        Assert.Equal([game.Text(PetLevelTutorialManager.ListText)], game.ReadThrough(PetLevel));
        Assert.False(player.Finger.CanTap("PetCardPig"), "only the hand takes a tap");
        game.TapHand();
        Assert.Equal(PetLevelTutorialManager.RoomTexts.Select(game.Text).ToList(), game.ReadThrough(PetLevel));
        Assert.Equal(PetType.Pig, player.Run(() => pets.Parts.Room.m_activePet.PetType));
        game.TapHand();
        player.Until(() => pets.StoredLevel("Pig") == 2);
        // The celebration, then what the level opened: the panel steps aside for those popups' own buttons.
        player.Advance(7);
        // The promotion popup is optional and is claimed only if it is up after the seven seconds;
        // the unlock popup that follows is required, and its wait times out if it does not come.
        if (player.Finger.CanTap("ClaimPromotion"))
        {
            player.Finger.Tap("ClaimPromotion");
            player.Advance(3);
        }
        game.WaitFor(() => player.Finger.CanTap("UnlockedContinue"));
        player.Finger.Tap("UnlockedContinue");
        Assert.Equal([game.Text(PetLevelTutorialManager.LastText)], game.ReadThrough(PetLevel));
        player.Until(() =>
            game.StoredSeen.Contains(InGamePlayTutorial.PetRoom)
            && game.StoredSeen.Contains(InGamePlayTutorial.Missions)
        );
        Assert.Null(player.Finger.Find("PetLevelTutorial"));
        Assert.Equal(0, pets.StoredResource("PPigBronze"));

        var again = world.Relaunch(player);
        again.Advance(3);
        Assert.False(new FeatureTutorialGame(again).Speaking(PetLevel));
        Assert.Empty(again.Run(() => again.Host.Log.Errors.ToList()));
    }

    /// <summary>
    /// Needs a screen where the menu button can become tappable. Each tap waits for its target, and
    /// the key count appearing tells that the room is up; the last half second lets it settle
    /// before the caller looks.
    /// </summary>
    private static void OpenTreasureRoom(Player player)
    {
        player.Until(() => player.Finger.CanTap("Menu"));
        player.Finger.Tap("Menu");
        player.Until(() => player.Finger.CanTap("MenuTreasure"));
        player.Finger.Tap("MenuTreasure");
        player.Until(() => player.Finger.Find("KeyToClaimCount") is not null);
        player.Advance(0.5);
    }
}
