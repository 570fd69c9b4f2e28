/*
 * Covers raids between players: choosing a target, attacking, stealing and taking revenge. Each
 * raid call also carries the GameStatus to store for the raider, so the stored status shows which
 * call came last. Effects are checked on both sides, in the raider's cash and statistics and in
 * the victim's cash and Revenges, which are keyed by the attacker's id. Raids started without a
 * callback are awaited by polling the stored record.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class RaidEventTests
{
    [Fact]
    public void An_attack_target_stores_the_raid_code_and_the_hits_pay_the_attacker()
    {
        using var world = new World();
        var (attacker, victim) = (world.Join("attacker"), world.Join("victim"));
        var cash = attacker.Stored.Number("UserResources.Cash");

        // Without a target id the server picks the player; the request then still has a "target"
        // field, but an empty one.
        var (chosen, _) = attacker.Call<(UserIsland, double)>(done =>
            UserDB.GetAttackTarget(GameStatus.GAMEPLAY_ATTACK2, (t, s) => done((t, s)), null)
        );
        // Read before the next call, which passes another status and would replace this one.
        var storedCode = attacker.Stored.Number("PlayerStatus.GameStatus");
        var (asked, serverTime) = attacker.Call<(UserIsland, double)>(done =>
            UserDB.GetAttackTarget(victim.Id, GameStatus.GAMEPLAY_ATTACK, (t, s) => done((t, s)), null)
        );
        attacker.Run(() =>
            UserDB.AttackTarget(victim.Id, asked.Island.Id, 0, 1500, 0, GameStatus.GAMEPLAY_ATTACK_POWER)
        );
        attacker.Run(() => UserDB.PowerShot(victim.Id, asked.Island.Id, 1, 2500, 0, GameStatus.GAMEPLAY_DEFAULT));
        // Neither attack reports back, so the count of 2 is the sign that both have been booked
        // before cash and revenges are read.
        attacker.Until(() => attacker.Stored.Number("Stats.TotalAttacks") == 2);

        Assert.Equal(
            "",
            attacker.Wire.Sent.First(s => s.EventKey == "GetAttackTarget").Attributes["json"]![
                "target"
            ]!.GetValue<string>()
        );
        Assert.Equal((int)GameStatus.GAMEPLAY_ATTACK2, storedCode);
        Assert.NotEqual("", chosen.Id);
        Assert.NotEqual(attacker.Id, chosen.Id);
        Assert.True(chosen.Island.HasBuildings);
        Assert.Equal(
            (victim.Id, victim.Stored.Text("SocialInfo.DisplayName")),
            (asked.Id, asked.SocialInfo.DisplayName)
        );
        Assert.Equal(World.StartTime.ToUnixTimeMilliseconds(), serverTime);
        // The hits pay 1500 and 2500, 4000 together.
        Assert.Equal(cash + 4000, attacker.Stored.Number("UserResources.Cash"));
        Assert.Equal((int)GameStatus.GAMEPLAY_DEFAULT, attacker.Stored.Number("PlayerStatus.GameStatus"));
        // Both the normal attack and the power shot count towards the same attacker's entry.
        Assert.Equal(2, victim.Stored.Number($"Revenges.{attacker.Id}.Attacks"));
    }

    [Fact]
    public void Steal_targets_begin_with_the_cash_king_given_before_and_a_steal_floors_the_victim_at_zero()
    {
        using var world = new World();
        var (thief, victim) = (world.Join("thief"), world.Join("victim"));
        // The victim gets less than the 5000 stolen below, so that the lower limit comes into
        // play.
        victim.Call<UserResources>(done => UserDB.SetResource(UserResourcesKey.Cash, 1000, done, null));
        var cash = thief.Stored.Number("UserResources.Cash");

        // Has to come before GetStealTargets, whose first entry must be this same king.
        var king = thief.Call<CashKing>(done => UserDB.GetCashKing(0, 2_000_000_000, done, null));
        var targets = thief.Call<List<StealIsland>>(done =>
            UserDB.GetStealTargets(GameStatus.GAMEPLAY_STEAL3, done, null)
        );
        var stolen = thief.Call<double>(done =>
            UserDB.StealTarget(victim.Id, 5000, false, GameStatus.GAMEPLAY_DEFAULT, done, null)
        );

        Assert.NotEqual("", king.Id);
        // Only islands poorer than the king come with it, and the king is picked at random, so they may run
        // short: the game makes up the rest.
        Assert.InRange(targets.Count, 1, 3);
        Assert.True(targets[0].IsCashKing);
        Assert.Equal(king.Id, targets[0].Id);
        // A target shows only its cash; the other resources of that player are not passed on.
        Assert.Equal([UserResourcesKey.Cash], targets[0].UserResources.Keys);
        Assert.All(targets.Skip(1), t => Assert.False(t.IsCashKing));
        Assert.DoesNotContain(thief.Id, targets.Select(t => t.Id));
        // The status is that of StealTarget, the last call, and no longer GAMEPLAY_STEAL3.
        Assert.Equal((int)GameStatus.GAMEPLAY_DEFAULT, thief.Stored.Number("PlayerStatus.GameStatus"));
        Assert.Equal(5000, stolen);
        // The thief receives the full 5000 although the victim had 1000; the victim's cash stops
        // at 0 instead of falling to -4000.
        Assert.Equal(cash + 5000, thief.Stored.Number("UserResources.Cash"));
        Assert.Equal(0, victim.Stored.Number("UserResources.Cash"));
    }

    [Fact]
    public void A_steal_answered_without_a_result_fails_instead_of_guessing()
    {
        using var world = new World();
        var player = world.Join();
        var called = false;
        // Must be set before the steal is sent, so that its answer arrives without script data.
        player.Wire.StripScriptData("StealTarget");

        player.Run(() => UserDB.StealTarget("", 10, false, GameStatus.GAMEPLAY_DEFAULT, _ => called = true, null));
        player.Until(() => player.Overlay.Popups.Count == 1);

        // With no result to read, the success callback must not run with an invented amount; the
        // player sees the server error popup instead.
        Assert.False(called);
        Assert.Equal(["network_serverError"], player.Overlay.Popups);
    }

    [Fact]
    public void A_revenge_through_a_stand_in_island_is_taken_and_random_players_come_without_an_id()
    {
        using var world = new World();
        var (attacker, victim) = (world.Join("attacker"), world.Join("victim"));
        var island = (int)victim.Stored.Number("ActiveIsland.Id");
        attacker.Run(() => UserDB.AttackTarget(victim.Id, island, 0, 0, 0, GameStatus.GAMEPLAY_DEFAULT));
        // The attack is what creates the revenge entry, so the victim can only answer it once the
        // entry is stored.
        victim.Until(() => victim.Stored.At($"Revenges.{attacker.Id}") is not null);

        var revenges = victim.Call<List<Revenge>>(done => UserDB.AttackDummyRevenge(attacker.Id, false, done, null));
        var players = victim.Call<List<SocialUser>>(done => UserDB.GetRandomSocialUsers([attacker.Id], 1, done));

        var sent = victim.Wire.LastSent("GetRandomPlayers");
        // Unlike player events, this request must go out without an id.
        Assert.False(sent.ContainsKey("id"));
        Assert.True(sent["json"]!["facebookOnly"]!.GetValue<bool>());
        // The one entry remains in the list after the revenge, but may not be used to attack
        // again.
        Assert.False(Assert.Single(revenges).MayAttack);
        Assert.True(players.Count >= 3);
        Assert.DoesNotContain(attacker.Id, players.Select(p => p.Id));
        Assert.All(players, p => Assert.False(string.IsNullOrEmpty(p.SocialInfo.DisplayName)));
    }
}
