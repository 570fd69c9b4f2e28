using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Attack;
using Spindrift.Game.Wheel.Targets;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class TargetChooserTests
{
    private const int Attack = 21000;

    private static string Name(Player player) => player.Stored["SocialInfo"]!["DisplayName"]!.GetValue<string>();

    /// <summary>
    /// Every line of an entry says in words what it holds: how often the player attacked us, what they stole or that
    /// they stole nothing; a raider who only stole has no attack count, and the offered target no raid at all.
    /// </summary>
    [Fact]
    public void Each_revenge_entry_tells_its_attacks_and_stolen_coins_in_words()
    {
        using var world = new World();
        var victim = world.Join("Victim");
        victim.BuildFirst();
        var attacker = world.Join("Attacker");
        var thief = world.Join("Thief");
        var island = (int)victim.Stored["ActiveIsland"]!["Id"]!.GetValue<double>();
        attacker.Run(() => UserDB.AttackTarget(victim.Id, island, 0, 300_000, 0, GameStatus.GAMEPLAY_DEFAULT));
        thief.Call<double>(done =>
            UserDB.StealTarget(victim.Id, 40_000, false, GameStatus.GAMEPLAY_DEFAULT, done, null)
        );
        victim.Until(() => victim.Stored["Revenges"]?[thief.Id] is not null);
        victim.Until(() => victim.Stored["Revenges"]?[attacker.Id] is not null);

        var raid = new RaidPlayer(victim);
        raid.StartAttack(Attack);
        raid.Player.Run(() =>
            raid.Raids.Attack.FirstTarget = new AttackTarget("nobody", new SocialInfo("", "", "Offered Target", ""), 0)
        );
        raid.TapWhenReady("TargetsButton");
        raid.Player.Until(() => raid.Raids.Chooser.isRevengeFilled);

        var chooser = raid.Raids.Chooser;
        static (string, string, string) Lines(AttackSocialHUDHandler entry) =>
            (entry.userName.Text, entry.descriptionText.Text, entry.amountStolenText.Text);
        var rows = raid.Player.Run(() =>
            chooser.revengeContent.Children.Select(c => Lines(c.GetComponent<AttackSocialHUDHandler>()!)).ToList()
        );
        Assert.Equal(
            [(Name(attacker), "Attacked you once", "Stole no coins"), (Name(thief), "", "Stole 40,000")],
            rows.OrderBy(r => r.Item1 == Name(attacker) ? 0 : 1)
        );
        // An entry shortens a name as every raid panel does.
        Assert.Equal(("Offered T.", "Suggested target", ""), raid.Player.Run(() => Lines(chooser.firstAttackTarget)));
    }
}
