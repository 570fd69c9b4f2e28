using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Pets;

/// <summary>What a pet's new level opens, shown in the feature-unlocked popup before the room takes taps again.</summary>
public sealed class PetLevelPagesTests
{
    private const string Next = "UnlockedContinue";

    [Fact]
    public void A_level_with_new_pet_cards_shows_them_and_a_chest_level_shows_the_pet_chest_growing()
    {
        using var world = new World();
        var player = world.Start(
            PetGame.OnIsland(2) with
            {
                Resources = new Dictionary<string, double> { ["PFoxBronze"] = 12, ["PFoxSilver"] = 2 },
                PetLevels = new Dictionary<string, int> { ["Pig"] = 1, ["Fox"] = 1 },
                UpgradeCards = 0,
            }
        );
        var game = new PetGame(player);
        game.OpenList();
        game.OpenRoom(PetType.Fox);

        // Level 2 adds the silver token card to the fox's chest, and is no chest level.
        LevelUp(player, game, 2);
        Assert.Equal("New Fox cards!", player.Reads("UnlockedTitle"));
        Assert.Contains("level 2", player.Reads("UnlockedText"), StringComparison.Ordinal);
        Assert.Single(player.Run(() => player.Finger.Find("UnlockedCards")!.Children.ToList()));
        Assert.False(player.Finger.CanTap("PetLevelUp"), "the room waits for the popup");
        Continue(player);

        // Level 3 is the fox's second chest level: its chest grows from 3 cards to 4, of 5 at most.
        Assert.Equal(3, player.Run(() => game.Parts.Controller.GetPetChestLevels(PetType.Fox)[1]));
        LevelUp(player, game, 3);
        Assert.Equal("A bigger pet chest!", player.Reads("UnlockedTitle"));
        Assert.Equal("3", player.Reads("CardCount"));
        Assert.Equal(5, player.Run(() => player.Finger.Find("CardMarks")!.Children.Count));
        player.Advance(6);
        Assert.Equal("4", player.Reads("CardCount"));
        Continue(player);
        Assert.Equal((0, 0), (game.StoredResource("PFoxBronze"), game.StoredResource("PFoxSilver")));
        Assert.Empty(player.Run(() => player.Host.Log.Errors.ToList()));
    }

    /// <summary>Taps the level-up and waits through the celebration, and a league promotion it may bring, to the popup.</summary>
    private static void LevelUp(Player player, PetGame game, int level)
    {
        player.Until(() => player.Finger.CanTap("PetLevelUp"));
        player.Finger.Tap("PetLevelUp");
        player.Until(() => game.StoredLevel("Fox") == level);
        player.Advance(7);
        if (player.Finger.CanTap("ClaimPromotion"))
        {
            player.Finger.Tap("ClaimPromotion");
            player.Advance(3);
        }
        player.Until(() => player.Finger.CanTap(Next));
    }

    /// <summary>Closes the popup's only page and waits for the room to take taps again.</summary>
    private static void Continue(Player player)
    {
        player.Finger.Tap(Next);
        player.Advance(1.5);
        Assert.False(player.Finger.CanTap(Next), "one page per level");
        Assert.True(player.Finger.CanTap("PetSelect") || player.Finger.CanTap("PetLevelUp"));
    }
}
