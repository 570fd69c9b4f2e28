/*
 * Checks that raid messages show up on the victim's screen through a dropped connection and after
 * a login from another device. The players here come from World and run the game's own calls, such
 * as UserDB.AttackTarget, instead of raw events. A test acts through Run or Call, lets a player
 * work with Until until a condition holds, and then compares the texts and popups shown.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Preferences;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Server.Tests;

/// <summary>Pushes reach the player's screen whatever became of the connection they were meant for.</summary>
public sealed class PushDeliveryTests
{
    [Fact]
    public void Raids_while_the_connection_is_down_and_after_it_is_back_all_reach_the_victims_screen()
    {
        using var world = new World();
        var (attacker, thief, victim) = (world.Join("attacker"), world.Join("thief"), world.Join("victim"));
        victim.Run(victim.Backend.SetMsgListener);
        var island = victim.Stored["ActiveIsland"]!["Id"]!.GetValue<int>();

        Attack(attacker, victim, island);
        // The first text must have arrived before the connection is dropped. Otherwise it could be
        // delivered after the drop and the live case would go unchecked.
        victim.Until(() => victim.Presenter.BottomTexts.Count == 1);
        world.DropConnection(victim.Id);
        // Made while the server holds no connection of the victim's: kept for the resumed session.
        Attack(attacker, victim, island);
        victim.Until(() => victim.Presenter.BottomTexts.Count == 2);
        // Waits for the connection to be back, so the theft that follows tests delivery over the
        // resumed session.
        victim.Until(() => victim.Backend.Available && !victim.Backend.IsReconnecting);
        thief.Call<double>(done => UserDB.StealTarget(victim.Id, 100, false, GameStatus.GAMEPLAY_DEFAULT, done, null));
        victim.Until(() => victim.Presenter.BottomTexts.Count == 3);

        // Comparing the whole list checks the order too, and that the kept message was shown once.
        Assert.Equal(
            ["message_attack_takeDefense", "message_attack_takeDefense", "message_steal_gotStolen"],
            victim.Presenter.BottomTexts.Select(t => t.Key)
        );
        Assert.Empty(victim.Overlay.Popups);
    }

    [Fact]
    public void After_a_second_login_elsewhere_the_first_game_is_told_and_the_second_gets_the_pushes()
    {
        using var world = new World();
        var attacker = world.Join("attacker");
        var first = world.Join("first");
        var id = first.Id;
        var device = first.Run(() => first.Host.Preferences.GetString(PreferenceKeys.DeviceId));
        var second = world.Connect("second");
        // Sharing the device id makes the second game log in as the same player, so it has to be
        // set before LoginAsGuest.
        second.Run(() => second.Host.Preferences.SetString(PreferenceKeys.DeviceId, device));
        // The first game listens as well, so its empty list of texts at the end is not just the
        // result of having no listener.
        first.Run(first.Backend.SetMsgListener);

        second.LoginAsGuest();
        second.Run(second.Backend.SetMsgListener);
        // The attack waits until the first game has been told, so that just one session is left to
        // receive the push.
        first.Until(() => first.Overlay.Popups.Count == 1);
        Attack(attacker, second, second.Stored["ActiveIsland"]!["Id"]!.GetValue<int>());
        second.Until(() => second.Presenter.BottomTexts.Count == 1);
        first.Settle();

        Assert.Equal(["network_sessionTerminated"], first.Overlay.Popups);
        Assert.Empty(first.Presenter.BottomTexts);
        Assert.Equal(id, second.Id);
    }

    /// <summary>
    /// Testing.Player is written out because plain Player would mean this namespace's own helper
    /// class.
    /// </summary>
    private static void Attack(Testing.Player attacker, Testing.Player victim, int island) =>
        attacker.Run(() => UserDB.AttackTarget(victim.Id, island, 0, 2000, 0, GameStatus.GAMEPLAY_DEFAULT));
}
