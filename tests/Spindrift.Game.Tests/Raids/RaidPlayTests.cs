/*
 * Plays raids from both the attacker's and the victim's side in a test world, and compares what
 * the screens show with what the server stores. A test joins players to a World, wraps the
 * attacker in a RaidPlayer and takes it through start, target or pick, and collect, in that order.
 * The static readers take single figures out of a player's stored JSON. Stored state can trail the
 * screen, so tests wait with Until before relying on it, and use Advance where protection or an
 * animation has to pass. Expected sums build on earlier shots, so adding or dropping one shifts
 * those after it.
 */
using System.Text.Json.Nodes;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Wheel.Attack;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class RaidPlayTests
{
    /// <summary>
    /// The status code of an attack at bet 1 with no power shot loaded; loading one turns it into
    /// 21100, which the revenge test waits for.
    /// </summary>
    private const int Attack = 21000;
    /// <summary>
    /// Three hours in seconds, enough for the protection a hit leaves on a building to run out, so
    /// that the next ball lands instead of being turned aside.
    /// </summary>
    private const double ProtectionSeconds = 3 * 3600;

    private static double Cash(JsonObject stored) => stored["UserResources"]!["Cash"]!.GetValue<double>();

    /// <summary>
    /// Stored levels count from 0: BuildFirst(3) leaves 2 here, and a building knocked down
    /// altogether becomes -1. Index 0 is the building that BuildFirst raises.
    /// </summary>
    private static int Level(JsonObject stored) => stored["ActiveIsland"]!["Buildings"]![0]!.GetValue<int>();

    private static bool Damaged(JsonObject stored) => stored["ActiveIsland"]!["Damaged"]![0]!.GetValue<bool>();

    /// <summary>
    /// A player without this key counts as having none, so the result can be used in sums without a
    /// null check.
    /// </summary>
    private static double PowerShots(JsonObject stored) =>
        stored["UserResources"]!["CPowerShot"]?.GetValue<double>() ?? 0;

    /// <summary>
    /// 20000 is the code a finished raid returns to, so waiting for it means waiting until the end
    /// of the raid is stored.
    /// </summary>
    private static int Status(JsonObject stored) => stored["PlayerStatus"]!["GameStatus"]!.GetValue<int>();

    /// <summary>Two targets with a building each at level 2: one with the shields a new player has, one with none.</summary>
    private static (Player Shielded, Player Bare) ShieldedAndBare(World world)
    {
        var shielded = world.Join("Shielded");
        shielded.BuildFirst(2);
        var bare = world.Join("Bare");
        bare.BuildFirst(2);
        var shields = bare.Stored["UserResources"]!["Shields"]?.GetValue<double>() ?? 0;
        // The amount passed is a change, not a new total: taking away exactly what is stored
        // leaves zero, whatever number of shields a new player starts with.
        bare.Call<UserResources>(done =>
            UserDB.UpdateResources(UserResourcesKey.Shields, -shields, (w, _, _) => done(w), null)
        );
        return (shielded, bare);
    }

    /// <summary>
    /// Three shots by A, then B's revenge. A's cash grows by 100,000 for the shielded shot, 300,000
    /// for the plain hit and 600,000 for the power shot, hence the totals of 100,000, 400,000 and
    /// 1,000,000 over the start. The building starts at level 2 undamaged, burns after the second
    /// shot, and the power shot's two steps take it to level 1 and set it burning again.
    /// </summary>
    [Fact]
    public void A_shield_holds_then_a_hit_and_a_power_shot_land_and_B_takes_revenge()
    {
        using var world = new World();
        var b = world.Join("B");
        // B has to listen for messages before A fires, because the test later looks for the texts
        // these raids bring to B's screen.
        b.Run(b.Backend.SetMsgListener);
        b.BuildFirst(3);
        var a = new RaidPlayer(world.Join("A"));
        a.Player.BuildFirst();
        var startCash = Cash(a.Player.Stored);

        a.StartAttack(Attack);
        a.ChooseTarget(b.Id);
        a.Fire();
        a.Collect();

        // Waits for both the status and the cash, so that neither is read before the server has
        // stored it.
        a.Player.Until(() => Status(a.Player.Stored) == 20000 && Cash(a.Player.Stored) > startCash);
        var afterShield = b.Stored;
        Assert.Equal(0, afterShield["UserResources"]!["Shields"]?.GetValue<double>() ?? 0);
        // The shield took the whole shot: it is used up, while the building keeps its level and
        // does not burn.
        Assert.Equal((2, false), (Level(afterShield), Damaged(afterShield)));
        Assert.Equal(startCash + 100_000, Cash(a.Player.Stored));
        Assert.Contains("100,000", a.LastMessage, StringComparison.Ordinal);

        a.StartAttack(Attack);
        a.ChooseTarget(b.Id);
        a.Fire();
        a.Collect();
        b.Until(() => Damaged(b.Stored));
        b.Until(() => b.Presenter.BottomTexts.Exists(t => t.Key == "message_attack_takeDamage"));
        // The shielded shot's text is still in the list beside the one for the damage, so both
        // raids were announced to B.
        Assert.Contains(b.Presenter.BottomTexts, t => t.Key == "message_attack_takeDefense");
        Assert.Equal(2, Level(b.Stored));
        Assert.Equal(startCash + 400_000, Cash(a.Player.Stored));

        // The second shot left the building protected; without this wait the power shot would be
        // turned aside and would neither lower the level nor pay 600,000.
        a.Player.Advance(ProtectionSeconds);
        var shots = PowerShots(a.Player.Stored);
        a.StartAttack(Attack);
        a.ChooseTarget(b.Id);
        a.TapWhenReady("PowerUpButton");
        // The shot must not be fired before the code has changed to 21100, which marks the power
        // shot as loaded.
        a.Player.Until(() => a.Status == 21100);
        a.Player.Advance(3);
        a.Fire();
        a.Collect();
        b.Until(() => Level(b.Stored) == 1);
        Assert.True(Damaged(b.Stored));
        Assert.Equal(startCash + 1_000_000, Cash(a.Player.Stored));
        Assert.Equal(shots - 1, PowerShots(a.Player.Stored));
        // The shot that the shield stopped counts as an attack too, so B may answer for all three.
        Assert.Equal(3, b.Stored["Revenges"]![a.Player.Id]!["Attacks"]!.GetValue<int>());

        var revenge = new RaidPlayer(b);
        revenge.StartAttack(Attack);
        revenge.TapWhenReady("TargetsButton");
        revenge.Player.Until(() => revenge.Raids.Chooser.isRevengeFilled);
        // The server's own first pick may be A, whose raids then stand on that card instead of in the list.
        var offeredFirst = revenge.Player.Run(() => revenge.Raids.Attack.FirstTarget?.OwnerId) == a.Player.Id;
        // A has just one of two places in the chooser, so the button to tap depends on whether A
        // is also the first target.
        revenge.TapWhenReady(offeredFirst ? "FirstTargetChoose" : "TargetEntryChoose");
        revenge.Player.Until(() => revenge.Raids.Targets.IsRevengeActive);
        revenge.Player.Until(() => revenge.Raids.Attack.ShownTarget?.OwnerId == a.Player.Id);
        // The name on screen must be the one in A's own record, which shows that the revenge aims
        // at the real player.
        Assert.Equal(
            a.Player.Stored["SocialInfo"]!["DisplayName"]!.GetValue<string>(),
            revenge.Finger.Reads("TargetName")
        );
        revenge.Fire();
        revenge.Collect();
        b.Until(() => Status(b.Stored) == 20000 && Cash(b.Stored) > 500_000);
        var victim = a.Player.Stored;
        Assert.Equal(600_000, Cash(b.Stored));
        Assert.Equal(0, victim["UserResources"]!["Shields"]?.GetValue<double>() ?? 0);
        // A revenge is itself a raid, so it gives A an entry against B in turn.
        Assert.Equal(1, victim["Revenges"]![b.Id]!["Attacks"]!.GetValue<int>());
        // The revenge is taken: it leaves B's list both stored and in the chooser.
        b.Until(() => b.Stored["Revenges"]![a.Player.Id]!["MayAttack"]!.GetValue<bool>() == false);
        // The entry is still in the list the chooser holds; what changes is MayAttack, which turns
        // false. Code that reads this list has to check that flag and not just look for the id.
        b.Until(() =>
            revenge.Raids.Targets.CurrentRevengeList is { } list
            && list.Exists(r => r.Id == a.Player.Id && !r.MayAttack)
        );
    }

    /// <summary>
    /// One raid by A gives B one revenge. With A as B's first target as well, the chooser must show
    /// that revenge on the first target's card and leave the list empty, and choosing the card must
    /// start a revenge rather than a plain attack.
    /// </summary>
    [Fact]
    public void A_first_target_who_raided_us_is_offered_once_on_its_card_and_chosen_there_as_a_revenge()
    {
        using var world = new World();
        var b = world.Join("B");
        b.BuildFirst();
        var a = new RaidPlayer(world.Join("A"));
        a.StartAttack(Attack);
        a.ChooseTarget(b.Id);
        a.Fire();
        a.Collect();
        // B's attack must not start before the raid is stored, or the chooser would have no
        // revenge to show.
        b.Until(() => b.Stored["Revenges"]?[a.Player.Id] is not null);

        var revenge = new RaidPlayer(b);
        revenge.StartAttack(Attack);
        var name = a.Player.Stored["SocialInfo"]!["DisplayName"]!.GetValue<string>();
        // Setting the first target by hand makes the case certain instead of leaving it to the
        // server's pick. It has to happen before the chooser is opened, which fills itself from
        // it.
        revenge.Player.Run(() =>
            revenge.Raids.Attack.FirstTarget = new AttackTarget(a.Player.Id, new SocialInfo("", "", name, ""), 0)
        );
        revenge.TapWhenReady("TargetsButton");
        revenge.Player.Until(() => revenge.Raids.Chooser.isRevengeFilled);

        var chooser = revenge.Raids.Chooser;
        Assert.Equal(0, revenge.Player.Run(() => chooser.revengeContent.Children.Count));
        Assert.Equal("×1", revenge.Player.Run(() => chooser.firstAttackTarget.descriptionText.Text));
        // The list is empty, yet the notice for having nobody to choose must stay away, since the
        // card already offers someone.
        Assert.False(revenge.Finger.CanTap("NoFriends"));
        revenge.TapWhenReady("FirstTargetChoose");
        revenge.Player.Until(() => revenge.Raids.Targets.IsRevengeActive);
        revenge.Player.Until(() => revenge.Raids.Attack.ShownTarget?.OwnerId == a.Player.Id);
    }

    /// <summary>The coins reach the top bar with the shot's result, after its count at a raised bet, never at the tap.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_top_bar_takes_an_attacks_coins_when_its_result_shows(int bet)
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"), bet);
        // The display has to be attached before the attack, so that it catches whatever the bar is
        // told to show from then on.
        var display = CoinDisplay.On(a);
        a.StartAttack(Attack);
        // Waits until the player's coins are loaded; a count taken at zero would make the later
        // comparison pass for the wrong reason.
        a.Player.Until(() => a.Coins > 0);
        var coinsBefore = a.Coins;

        a.Fire(settleSeconds: 1);
        // One second after the shot the coins are already credited, while the bar must still hold
        // the old figure; NaN means that no refresh has reached it yet.
        Assert.True(a.Coins > coinsBefore);
        // Other refreshes of the bar may run meanwhile, but they show the coins from before the shot.
        Assert.True(double.IsNaN(display.Shown) || display.Shown == coinsBefore, $"shown {display.Shown}");

        // Steps of a tenth of a second, at most 20 seconds in all, stop close to the moment the
        // message can be tapped, so the bar is checked as the result appears and not long after.
        for (var tries = 0; tries < 200 && !a.Finger.CanTap("MessageOk"); tries++)
            a.Player.Advance(0.1);
        Assert.True(a.Finger.CanTap("MessageOk"));
        Assert.Equal(a.Coins, display.Shown);
    }

    /// <summary>
    /// B gets a first target, is switched to Quiet's island as a revenge, and then goes back. The
    /// first target must survive the detour unchanged, and the shot after it must reach that
    /// player's stored record, not just an island on the screen.
    /// </summary>
    [Fact]
    public void Going_back_from_a_stood_in_revenge_hits_the_kept_first_target_as_a_real_player()
    {
        using var world = new World();
        var quiet = world.Join("Quiet");
        var b = new RaidPlayer(world.Join("B"));

        b.StartAttack(Attack);
        var first = b.Player.Run(() => b.Raids.Attack.FirstTarget!);
        Assert.NotEmpty(first.OwnerId);
        // Sends the notification directly, with Quiet's id as its argument, so the switch needs no
        // earlier raid by Quiet.
        b.Player.Run(() =>
            b.Player.App.InGamePlayNotify(Game.App.MVCNotifications.AttackIsland.changeAttackIsland, null, [quiet.Id])
        );
        b.Player.Until(() => b.Raids.Targets.RevengeId == quiet.Id);
        b.Player.Advance(2);
        Assert.Equal(first, b.Player.Run(() => b.Raids.Attack.FirstTarget));
        b.Player.Run(() => b.Player.App.InGamePlayNotify(Game.App.MVCNotifications.AttackIsland.backFirstAttackIsland));
        b.Player.Advance(2);

        Assert.Equal("", b.Player.Run(() => b.Raids.Targets.RevengeId));
        Assert.Equal(first.OwnerId, b.Player.Run(() => b.Islands.Model.AttackIsland!.OwnerId));
        b.Fire();
        b.Collect();
        // The entry against B in the target's own record proves that the server took the shot as a
        // raid on that player.
        b.Player.Until(() => world.Stored(first.OwnerId)["Revenges"]?[b.Player.Id] is not null);
    }

    [Fact]
    public void A_steal_names_the_islands_owners_only_as_the_pick_reveals_their_coins()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        // A label that is not there reads as "-", so three dashes mean that no owner is named yet.
        string Names() => string.Join(" ", Enumerable.Range(0, 3).Select(i => a.Finger.Find($"Owner{i}")?.Name ?? "-"));

        a.StartSteal(22000);
        var before = Names();
        a.Pick(king: false);
        // Four seconds give the islands time to reveal their amounts one after another, and the
        // names come with them.
        a.Player.Advance(4);

        Assert.Equal(("- - -", "Owner0 Owner1 Owner2"), (before, Names()));
    }

    /// <summary>
    /// Code 22001 is a steal at bet 2. The pick's Money is the island's amount before the bet, so
    /// both the stored cash and the message must show it doubled.
    /// </summary>
    [Fact]
    public void A_missed_pick_at_a_raised_bet_pays_the_island_twice_and_the_message_counts_up_to_it()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"), bet: 2);
        var before = Cash(a.Player.Stored);

        a.StartSteal(22001);
        var pick = a.Pick(king: false);
        a.Collect();

        a.Player.Until(() => Cash(a.Player.Stored) == before + 2 * pick.Money);
        Assert.Contains(Game.Wheel.PlayLoop.RaidTexts.Amount(2 * pick.Money), a.LastMessage, StringComparison.Ordinal);
        Assert.Equal(20000, Status(a.Player.Stored));
    }

    [Fact]
    public void The_decks_cannon_alone_flies_each_shot_and_lands_it_once_on_a_building_or_a_shield()
    {
        using var world = new World();
        var (shielded, bare) = ShieldedAndBare(world);
        var a = new RaidPlayer(world.Join("A"));
        // Counts over the whole test, so each figure below includes the earlier attack: the second
        // shot ends the attack process for the second time while building hits stay at one.
        int Count(string action) => a.Player.Run(() => a.Player.Bus.Actions.Count(x => x.Action == action));
        var cues = a.Player.Run(() => a.Wheel.deck.cues);

        a.StartAttack(Attack);
        a.ChooseTarget(bare.Id);
        a.Fire(settleSeconds: 5, onTheBuilding: true);
        Assert.Equal((1, 1), (Count("cannon.ball.hit.builing"), Count("end.attack.process")));
        // Read before Collect, because the damage has to show when the ball lands and not when the
        // message is closed.
        Assert.True(
            a.Player.Run(() => a.Islands.Model.AttackIsland!.BuildingBases.Any(b => b.IsDamaged)),
            "the landing did not show the damage"
        );
        a.Collect();

        a.StartAttack(Attack);
        a.ChooseTarget(shielded.Id);
        a.Fire(settleSeconds: 5);
        Assert.Equal((1, 2), (Count("cannon.ball.hit.shield"), Count("end.attack.process")));
        Assert.Equal(0, Count("cannon.ball.hit.builing") - 1);
        // Two shots give two firing effects, and the separate firing sound must be absent, or a
        // shot would be heard twice.
        Assert.Equal(2, a.Player.Run(() => cues.History.Count(c => c == "fx:CannonShoot")));
        Assert.DoesNotContain("sound:Attack_CannonFire", a.Player.Run(() => cues.History.ToList()));
    }

    /// <summary>
    /// A dome can close for two reasons, a shield or the protection after a hit, and its look and
    /// sound must tell which. The shielded island covers the first; the bare one, hit once and
    /// attacked again at once, covers the second.
    /// </summary>
    [Fact]
    public void A_building_under_protection_closes_the_timed_dome_with_its_sound_and_a_plain_shield_the_plain_one()
    {
        using var world = new World();
        var (shielded, bare) = ShieldedAndBare(world);
        var a = new RaidPlayer(world.Join("A"));
        var sounds = a.Player.Run(() => SoundManager.Create(a.Player.Host));
        // The dome as the ball bounces off it: its look, whether it shows, and which shield sounds were heard.
        (string Skin, bool Shown, bool Plain, bool Timed) Dome() =>
            a.Player.Run(() =>
            {
                var dome = a.Raids.AttackScreen.shield;
                return (
                    dome.Rig.Skin,
                    dome.Node.ActiveInHierarchy,
                    sounds.activeSFX.ContainsKey(nameof(AudioNames.Attack_ShieldBreak)),
                    sounds.activeSFX.ContainsKey(nameof(AudioNames.Attack_TimedShieldBreak))
                );
            });

        a.StartAttack(Attack);
        a.ChooseTarget(shielded.Id);
        // 3.5 seconds is after the ball meets the dome and before the dome goes; Dome has to be
        // read in between.
        a.Fire(settleSeconds: 3.5);
        Assert.Equal(("normal", true, true, false), Dome());
        a.Collect();
        Assert.False(Dome().Shown, "the dome outlived its attack");

        // The first hit damages the bare island's building and puts it under protection for a while.
        a.StartAttack(Attack);
        a.ChooseTarget(bare.Id);
        a.Fire();
        a.Collect();
        Assert.True(Damaged(bare.Stored));
        a.StartAttack(Attack);
        a.ChooseTarget(bare.Id);
        a.Fire(settleSeconds: 3.5);
        // The plain sound was already recorded in the first attack, so its flag says nothing new
        // here; the timed flag, false until now, is the one that tells.
        Assert.Equal(("time", true, true, true), Dome());
        // The island had no shield to spend, so protection alone turned the ball aside.
        Assert.Equal(0, bare.Stored["UserResources"]!["Shields"]?.GetValue<double>() ?? 0);
    }

    /// <summary>
    /// The first hit sets the level 1 building burning, (1, true); the second, once protection is
    /// over, knocks it down a step to level 0 without fire. The screen is read before each Collect
    /// and must match what the server stores.
    /// </summary>
    [Fact]
    public void A_hit_on_a_burning_building_shows_the_level_and_damage_the_server_stores()
    {
        using var world = new World();
        var (_, bare) = ShieldedAndBare(world);
        var a = new RaidPlayer(world.Join("A"));
        // The building as the attack screen shows it once the ball has landed, and as its owner's record holds it.
        (int Level, bool Damaged, bool Smoke) Shown() =>
            a.Player.Run(() =>
            {
                // Single throws if more than one building stands, so this relies on a target with
                // just one.
                var b = a.Islands.Model.AttackIsland!.BuildingBases.Single(b => b.IsBuilt);
                return (b.CurrentActiveBuildingNumber, b.IsDamaged, b.Smoke.ActiveSelf);
            });

        a.StartAttack(Attack);
        a.ChooseTarget(bare.Id);
        a.Fire(settleSeconds: 5);
        var first = Shown();
        a.Collect();
        a.Player.Until(() => Damaged(bare.Stored));
        Assert.Equal((1, true, true), first);

        a.Player.Advance(ProtectionSeconds);
        a.StartAttack(Attack);
        a.ChooseTarget(bare.Id);
        // A fresh attack has to show the damage left by the last one before anything is fired.
        Assert.Equal((1, true, true), Shown());
        a.Fire(settleSeconds: 5);
        var second = Shown();
        a.Collect();
        a.Player.Until(() => Level(bare.Stored) == 0);

        // Smoke is compared with the stored damage as well: it must go out when the building drops
        // a level.
        Assert.Equal((Level(bare.Stored), Damaged(bare.Stored), Damaged(bare.Stored)), second);
    }

    /// <summary>
    /// The attacker's copy burns at level 1, so a guess from it would be level 0 without fire. The
    /// stored building has been mended, so the hit sets it burning instead, and the screen must
    /// follow the server.
    /// </summary>
    [Fact]
    public void A_building_repaired_while_it_is_aimed_at_shows_the_damage_the_server_stores_not_the_guess()
    {
        using var world = new World();
        var (_, bare) = ShieldedAndBare(world);
        var a = new RaidPlayer(world.Join("A"));
        a.StartAttack(Attack);
        a.ChooseTarget(bare.Id);
        a.Fire();
        a.Collect();
        a.Player.Until(() => Damaged(bare.Stored));
        a.Player.Advance(ProtectionSeconds);

        a.StartAttack(Attack);
        a.ChooseTarget(bare.Id);
        // The owner mends it after the attacker's copy was taken: the copy still burns.
        bare.BuildFirst();
        Assert.False(Damaged(bare.Stored));
        // Six seconds leave room for the landing and for the server's answer to correct the
        // screen.
        a.Fire(settleSeconds: 6);
        a.Player.Until(() => Damaged(bare.Stored));

        Assert.Equal(
            (Level(bare.Stored), true),
            a.Player.Run(() =>
            {
                var b = a.Islands.Model.AttackIsland!.BuildingBases.Single(b => b.IsBuilt);
                return (b.CurrentActiveBuildingNumber, b.IsDamaged);
            })
        );
    }
}
