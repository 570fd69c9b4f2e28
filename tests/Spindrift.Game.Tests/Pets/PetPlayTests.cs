/*
 * Plays the pets through the finger and checks both the stored data and the running game. The
 * first test follows one path: unlocking at start, the list, the fox's room, a level-up, the
 * choice for the deck, then a relaunch that must bring the same pet back. The second taps the deck
 * pet and follows its laugh and mission count. Stored values arrive after the tap that causes
 * them, so the tests wait with Until before going on.
 */
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Pets;

/// <summary>Pets unlock as their islands are reached, level up for their tokens, and the one chosen stands on the deck.</summary>
public sealed class PetPlayTests
{
    [Fact]
    public void Pets_of_reached_islands_unlock_at_start_a_level_costs_its_tokens_and_the_chosen_pet_takes_the_deck()
    {
        using var world = new World();
        var player = world.Start(
            PetGame.OnIsland(2) with
            {
                Resources = new Dictionary<string, double> { ["PFoxBronze"] = 5, ["PFoxSilver"] = 1 },
                PetLevels = new Dictionary<string, int> { ["Pig"] = 1 },
                UpgradeCards = 0,
            }
        );
        var game = new PetGame(player);
        // Only the pig was given a level, so level 1 for wolf and fox must come from the start
        // itself. The duck is still at 0 below.
        player.Until(() => game.StoredLevel("Wolf") == 1 && game.StoredLevel("Fox") == 1);

        game.OpenList();
        Assert.Equal(0, game.StoredLevel("Duck"));
        // The badge marks a pet that can act on its tokens: the fox holds enough for level 2,
        // while the locked duck shows none.
        Assert.False(player.Run(() => player.Finger.Find("PetCardDuck")!.FindDeep("PetBadge")!.ActiveSelf));
        Assert.True(player.Run(() => player.Finger.Find("PetCardFox")!.FindDeep("PetBadge")!.ActiveSelf));
        game.OpenRoom(PetType.Fox);
        Assert.True(player.Finger.CanTap("PetLevelUp"), "the fox's tokens pay its second level");
        player.Finger.Tap("PetLevelUp");
        player.Until(() => game.StoredLevel("Fox") == 2);
        player.Advance(7);
        // The stars the level brought may promote the league division: its popup comes before the room again.
        if (player.Finger.CanTap("ClaimPromotion"))
        {
            player.Finger.Tap("ClaimPromotion");
            player.Advance(3);
        }
        // The second level adds the fox's silver token card to its chest.
        player.Until(() => player.Finger.CanTap("UnlockedContinue"));
        player.Finger.Tap("UnlockedContinue");
        player.Advance(1.5);
        // Level 2 took 4 of the 5 bronze tokens and left the single silver one alone.
        Assert.Equal((1, 1), (game.StoredResource("PFoxBronze"), game.StoredResource("PFoxSilver")));
        Assert.Equal("Level 2", player.Reads("PetRoomLevel"));
        player.Until(() => player.Finger.CanTap("PetSelect"));
        player.Finger.Tap("PetSelect");
        player.Until(() => player.Stored["PlayerStatus"]!["ActivePet"]!.GetValue<string>() == "Fox");
        player.Advance(1);
        Assert.Equal(PetType.Fox, player.Run(() => game.Parts.Controller.World.current));

        // The relaunched player starts from what was stored, so the fox on the deck and its level
        // 2 must both have been saved.
        var again = world.Relaunch(player);
        var restarted = new PetGame(again);
        again.Advance(2);
        Assert.Equal(PetType.Fox, again.Run(() => restarted.Parts.Controller.World.current));
        Assert.Equal(2, restarted.StoredLevel("Fox"));
        Assert.Empty(again.Run(() => again.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void A_tap_on_the_deck_pet_makes_it_laugh_once_and_counts_for_its_missions_only_on_the_wheel()
    {
        using var world = new World();
        var player = world.Start(
            PetGame.OnIsland(1) with
            {
                Missions = new Dictionary<PetType, PetQuest> { [PetType.Pig] = new() { Id = "mission_tap_pet" } },
            }
        );
        var game = new PetGame(player);
        var pet = player.Run(() => game.Parts.Controller.World);

        Assert.True(player.Finger.CanTap("PetTap"), player.Finger.WhyNot("PetTap"));
        // Two taps with no time between them: the second lands during the laugh and must not
        // count, so the progress goes to 1 and not 2.
        player.Finger.Tap("PetTap");
        player.Finger.Tap("PetTap");
        Assert.Equal("Laugh", player.Run(() => pet.petSpine.State));
        player.Until(() => game.StoredSlot(PetType.Pig)!.Progression == 1);
        // Lets the laugh run out, so that the next tap counts again. Had the double tap counted
        // twice, this one would bring 3.
        player.Advance(3);
        player.Finger.Tap("PetTap");
        player.Until(() => game.StoredSlot(PetType.Pig)!.Progression == 2);
        Assert.Empty(player.Run(() => player.Host.Log.Errors.ToList()));
    }
}
