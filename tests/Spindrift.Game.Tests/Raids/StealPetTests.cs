/*
 * Follows the deck's pet through a steal: from the deck to the king's island and back, and through
 * endings that cut the trip short. PlayUntil advances single frames to catch the moment a move
 * begins, and Pet takes a snapshot of clip, parent and position there. The first test gathers its
 * snapshots during play and asserts them together at the end, so the order of the steps before the
 * asserts is the pet's expected order of moves. The second takes one of three endings and checks
 * that the pet is back in its place.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class StealPetTests
{
    /// <summary>
    /// Step length in seconds. A move is noticed within one such step of its start, which the
    /// narrow range for the swing's time relies on.
    /// </summary>
    private const double Frame = 1 / 60.0;

    /// <summary>Where the fox stands on the deck, from the deck's layout.</summary>
    private static readonly Vector3 OnDeck = new(-248, -468, 0);

    /// <summary>The clip the fox plays, the node it stands on and where it stands there.</summary>
    private static (string Clip, string On, Vector3 At) Pet(RaidPlayer a) =>
        a.Player.Run(() =>
        {
            // A missing clip or parent becomes an empty string, so the snapshot can still be
            // compared and fails with readable values.
            var pet = a.Wheel.deck.pet;
            return (pet.petSpine.Rig.Current(0)?.Clip.Name ?? "", pet.Node.Parent?.Name ?? "", pet.Node.Position);
        });

    /// <summary>Plays a frame at a time until <paramref name="condition"/> holds, within a steal's length of play.</summary>
    private static void PlayUntil(RaidPlayer a, Func<bool> condition, string what)
    {
        // The condition is tested before each step, so one that already holds costs no play time.
        // The limit is 20 s, or 1200 frames, of game time.
        for (var frames = 0; !a.Player.Run(condition); frames++)
        {
            Assert.True(frames < 20 / Frame, $"{what} did not happen within 20 s of play.");
            a.Player.Advance(Frame);
        }
    }

    [Fact]
    public void The_pet_peers_from_the_deck_swipes_the_found_kings_coins_on_his_island_and_sneaks_back_after()
    {
        using var world = new Testing.World();
        var a = new RaidPlayer(world.Join("A"));
        var pet = a.Player.Run(() => a.Wheel.deck.pet);
        var sounds = a.Player.Run(() => SoundManager.Create(a.Player.Host));
        var before = Pet(a);

        a.StartSteal(22000, settle: 0);
        PlayUntil(a, () => pet.LastMove == "Steal_Pre", "the crouch");
        var peering = Pet(a);
        a.Player.Advance(4);
        var pick = a.Pick(king: true);
        // The pick reports the slot it chose, which is also the island's index on the steal
        // screen.
        var king = a.Player.Run(() => a.Raids.StealScreen.cashKingIslands[pick.Slot]);
        PlayUntil(a, () => pet.IsAway, "the leap onto the king's island");
        // All five values come from one Run, so they describe the same frame. The gap leaves out
        // Z, and a sibling index one above the island's puts the pet directly over its ground.
        var (swing, onIsland, head, gap, drawnOver) = a.Player.Run(() =>
        {
            var coins = a.Raids.StealScreen.Node.FindDeep("StealCoins")!.WorldPosition;
            var node = pet.Node;
            var island = king.island.Node;
            return (
                pet.petSpine.Rig.Current(0)!.Clip.Name,
                node.Parent == king.Node,
                pet.petSpine.Rig.Current(0)!.Time,
                new Vector2(node.WorldPosition.X - coins.X, node.WorldPosition.Y - coins.Y).Length(),
                node.SiblingIndex == island.SiblingIndex + 1
            );
        });
        // Two seconds carry the pet past the swipe; it should be idling before the result is
        // dismissed.
        a.Player.Advance(2);
        var afterSwing = Pet(a).Clip;
        a.TapWhenReady("MessageOk");
        // The pet's return follows the tap on the result. Its sneak and its wave are separate
        // moves, so each is waited for and recorded in turn.
        PlayUntil(a, () => pet.LastMove == "Steal_Pos", "the return");
        var back = Pet(a);
        PlayUntil(a, () => pet.LastMove == "Greet", "the greeting");
        var greeting = Pet(a).Clip;
        a.Player.Advance(0.5);

        Assert.Equal(("idle", "Crew", OnDeck), before);
        Assert.Equal(("lookout", "Crew", OnDeck), peering);
        Assert.Equal("swipe", swing);
        Assert.True(onIsland && drawnOver, "the pet is not on the king's island, just over its ground");
        // The swing starts 0.2 s in at once; the frame since has played on.
        Assert.InRange(head, 0.2f, 0.2f + 2 * (float)Frame);
        Assert.True(gap < 0.5f, $"the pet stands {gap} units from where the coins burst");
        Assert.Equal("idle", afterSwing);
        Assert.Equal(("sneak", "Crew", OnDeck), back);
        Assert.Equal("wave", greeting);
        // Each move is heard at its keyed moment, in the deck pet's voice: the crouch, the swipe and the greeting.
        var voice = a.Player.Run(() => pet.current);
        string[] voiced = [$"Pet_{voice}_StartSteal", "Steal_PetSwipe", $"Pet_{voice}_Giggle"];
        // Keeps only the names that are missing from the active sounds, so a failure lists exactly
        // the moves that were not heard.
        Assert.Equal([], voiced.Where(name => !a.Player.Run(() => sounds.activeSFX.ContainsKey(name))));
        Assert.Empty(a.Player.Run(() => a.Player.Host.Log.Errors.ToList()));
    }

    /// <summary>
    /// The strings pick the branch as well as naming the case: any text other than the first two
    /// runs the ResetCashKing ending, so a renamed case must be changed in the comparisons too.
    /// </summary>
    [Theory]
    [InlineData("missed")]
    [InlineData("restarted mid-swing")]
    [InlineData("set up anew mid-swing")]
    public void However_a_steal_ends_the_pet_stands_on_the_deck_again(string ending)
    {
        using var world = new Testing.World();
        var a = new RaidPlayer(world.Join("A"));
        // Looks the pet up anew on each call, because a restart brings a new one; first keeps hold
        // of the pet from before.
        PetView PetOf() => a.Player.Run(() => a.Wheel.deck.pet);
        var first = PetOf();

        a.StartSteal(22000);
        var away = false;
        if (ending == "missed")
        {
            a.Pick(king: false);
            // A missed steal is sampled once a second for nine seconds, and away stays true if the
            // pet was off the deck at any sample. The other endings leave it false.
            for (var second = 0; second < 9; second++)
            {
                a.Player.Advance(1);
                away |= a.Player.Run(() => first.IsAway);
            }
            a.Collect();
        }
        else
        {
            a.Pick(king: true);
            // The ending has to come while the pet is on the island, or nothing would be
            // interrupted.
            PlayUntil(a, () => first.IsAway, "the leap onto the king's island");
            if (ending == "restarted mid-swing")
                a.Restart();
            else
                a.Player.Run(() => a.Raids.StealScreen.ResetCashKing());
            a.Player.Advance(1);
        }

        var pet = PetOf();
        Assert.False(away, "a missed steal took the pet off the deck");
        // Parent, place and state are checked together, so a pet that is marked as home but still
        // hangs on the island fails.
        Assert.Equal(
            ("Crew", OnDeck, false),
            a.Player.Run(() => (pet.Node.Parent?.Name, pet.Node.Position, pet.IsAway))
        );
        // Only a restart replaces the pet, so only there must the earlier one be destroyed.
        if (ending == "restarted mid-swing")
            Assert.True(a.Player.Run(() => first.Node.IsDestroyed), "the pet of the closed game lingers");
    }
}
