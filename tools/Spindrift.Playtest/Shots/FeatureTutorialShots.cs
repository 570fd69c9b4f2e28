/*
 * Plays to the feature tutorials and the pig's unlock page and stops at the moment each shot
 * wants. Started begins a player from a profile in which just the wanted tutorial is unseen and
 * gives the stage ownership of player and world. The shots then move on by condition rather than
 * by fixed time: Until waits for a box or a hand, ReadThrough taps a box's lines away, and TapHand
 * follows the hand. A last short advance lets the picture settle.
 */
using Spindrift.Game.Interface.Texts;
using Spindrift.Protocol.Records;
using Spindrift.Testing;

namespace Spindrift.Playtest.Shots;

/// <summary>
/// The feature tutorials where the player meets them: the turtle in the treasure room and its hand on the claim,
/// the cat over the idle islands, Sage's hand on the missions button and over the open panel, the pet tutorial's
/// hand on the menu, the pets entry, the pig's card and its level-up button; and the pig's page in the unlock popup.
/// </summary>
internal static class FeatureTutorialShots
{
    /// <summary>
    /// The name by which the finger finds the pointing hand. A tap made on the hand's picture is
    /// how the tutorials are followed here.
    /// </summary>
    private const string Hand = "TutorialHandPicture";

    public static IEnumerable<Shot> All =>
        [
            new("feature-tutorial-treasure", s => Treasure(s, pointing: false)),
            new("feature-tutorial-treasure-hand", s => Treasure(s, pointing: true)),
            new("feature-tutorial-idle", Idle),
            new("feature-tutorial-idle-pt", s => Idle(s, portuguese: true)),
            new("feature-tutorial-missions-hand", s => Missions(s, panel: false)),
            new("feature-tutorial-missions-panel", s => Missions(s, panel: true)),
            new("feature-tutorial-pet-menu", s => PetLevel(s, taps: 0)),
            new("feature-tutorial-pet-entry", s => PetLevel(s, taps: 1)),
            new("feature-tutorial-pet-card", s => PetLevel(s, taps: 2)),
            new("feature-tutorial-pet-level-up", s => PetLevel(s, taps: 3)),
            new("unlock-pig", Pig),
        ];

    /// <summary>
    /// Marks the other tutorials as seen, so that none of them opens in front of the one being
    /// shown.
    /// </summary>
    private static IReadOnlyList<InGamePlayTutorial> AllBut(InGamePlayTutorial unseen) =>
        [.. Enum.GetValues<InGamePlayTutorial>().Where(t => t != unseen)];

    /// <summary>
    /// Pass atWheel as false when the tutorial speaks as soon as the player arrives, as the
    /// missions and pet ones do here.
    /// </summary>
    private static Player Started(ShotStage stage, Profile profile, bool atWheel = true)
    {
        var world = new World();
        var player = world.Start(profile, atWheel: atWheel);
        stage.Show(player.Host, new Owners(player, world));
        return player;
    }

    /// <summary>
    /// Checks before waiting, so a condition that already holds costs no time. Otherwise it
    /// advances a quarter of a second at a time, 201 times at most, and throws after about 50
    /// seconds of game time, which makes a stuck tutorial fail instead of giving a wrong picture.
    /// </summary>
    private static void Until(Player player, Func<bool> condition)
    {
        for (var waited = 0; !condition(); waited++)
        {
            if (waited > 200)
                throw new TimeoutException("The tutorial did not get there.");
            player.Advance(0.25);
        }
    }

    /// <summary>
    /// A box that is missing counts as not speaking, the same as one that is inactive.
    /// </summary>
    private static bool Speaking(Player player, string box) =>
        player.Run(() => player.Finger.Find(box)?.ActiveInHierarchy == true);

    /// <summary>Taps through the box's lines until it closes.</summary>
    private static void ReadThrough(Player player, string box)
    {
        Until(player, () => Speaking(player, box));
        // The number of lines is not needed: each round waits 1.5 seconds, taps, and looks again
        // after 0.3. There is no limit on the rounds, so a box that never closes would keep this
        // loop going.
        while (Speaking(player, box))
        {
            player.Advance(1.5);
            player.Finger.Tap(box);
            player.Advance(0.3);
        }
    }

    /// <summary>
    /// Waits until the hand can be tapped, because it may still be on its way when a box has just
    /// closed.
    /// </summary>
    private static void TapHand(Player player)
    {
        Until(player, () => player.Finger.CanTap(Hand));
        player.Finger.Tap(Hand);
    }

    private static void Treasure(ShotStage stage, bool pointing)
    {
        var player = Started(stage, Players.New with { SeenTutorials = AllBut(InGamePlayTutorial.TreasureScreen) });
        player.Finger.Tap("Menu");
        player.Advance(1);
        player.Finger.Tap("MenuTreasure");
        Until(player, () => Speaking(player, "TreasureTutorialBox"));
        player.Advance(2);
        // Without pointing the shot ends here, with the turtle's box still open; with it the lines
        // are read away and the hand is awaited.
        if (!pointing)
            return;
        ReadThrough(player, "TreasureTutorialBox");
        Until(player, () => player.Finger.CanTap(Hand));
        player.Advance(0.4);
    }

    private static void Idle(ShotStage stage) => Idle(stage, portuguese: false);

    private static void Idle(ShotStage stage, bool portuguese)
    {
        var player = Started(stage, Players.OnIsland(2) with { SeenTutorials = AllBut(InGamePlayTutorial.IdleScreen) });
        // Switched before the swipe, so the tutorial's lines come up in Portuguese.
        if (portuguese)
            player.Run(() => Localization.Running.SwitchLanguage(Language.Portuguese));
        player.Advance(1);
        // A vertical drag of 600 units in the middle column brings in the idle islands, where the
        // tutorial starts.
        player.Finger.Swipe(new(360, 1000), new(360, 400));
        Until(player, () => Speaking(player, "IdleTutorialBox"));
        player.Advance(2);
    }

    private static void Missions(ShotStage stage, bool panel)
    {
        var player = Started(
            stage,
            Players.OnIsland(1) with
            {
                SeenTutorials = AllBut(InGamePlayTutorial.Missions),
            },
            atWheel: false
        );
        // The box speaks twice: first before the hand appears, and again once the missions panel
        // is open.
        ReadThrough(player, "MissionsTutorialBox");
        Until(player, () => player.Finger.CanTap(Hand));
        player.Advance(0.4);
        if (!panel)
            return;
        // The tap on the hand opens the panel, and the same box coming back is the sign that it
        // has.
        TapHand(player);
        Until(player, () => Speaking(player, "MissionsTutorialBox"));
        player.Advance(2);
    }

    /// <summary>The pet tutorial after <paramref name="taps"/> taps on its hand, the hand at its next target.</summary>
    private static void PetLevel(ShotStage stage, int taps)
    {
        var player = Started(
            stage,
            Players.OnIsland(1) with
            {
                Resources = new Dictionary<string, double> { ["PPigBronze"] = 4 },
                PetLevels = new Dictionary<string, int> { ["Pig"] = 1, ["Fox"] = 1 },
                SeenTutorials = AllBut(InGamePlayTutorial.PetRoom),
            },
            atWheel: false
        );
        ReadThrough(player, "PetLevelTutorialBox");
        // With no taps the hand rests on its first target, the menu; one tap takes it to the pets
        // entry, two to the pig's card and three to the level-up button.
        for (var tap = 0; tap < taps; tap++)
        {
            TapHand(player);
            player.Advance(1.5);
            // Not every tap need bring new lines, so the box is read only if it is open.
            // ReadThrough would otherwise wait for it and time out.
            if (Speaking(player, "PetLevelTutorialBox"))
                ReadThrough(player, "PetLevelTutorialBox");
        }
        Until(player, () => player.Finger.CanTap(Hand));
        player.Advance(0.4);
    }

    /// <summary>The pig's page, as the first play's end shows it.</summary>
    private static void Pig(ShotStage stage)
    {
        var player = Started(stage, Players.New);
        // The page is opened directly through the unlock pages, without playing to the point where
        // the game would show it.
        player.Run(() =>
            player
                .InMain<Game.App.HUDManager>()
                .parts.Get<Game.Collection.CollectionParts>()
                .UnlockPages.ShowPetUnlocked(Spindrift.Protocol.Records.PetType.Pig, "unlocked_desc_pig", null)
        );
        // The continue button being ready to tap is taken as the sign that the page has come in.
        Until(player, () => player.Finger.CanTap("UnlockedContinue"));
        player.Advance(0.5);
    }

    private sealed class Owners(Player player, World world) : IDisposable
    {
        public void Dispose()
        {
            // The player is released before the world it was started from.
            player.Dispose();
            world.Dispose();
        }
    }
}
