using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Playtest.Shots;

/// <summary>Every stage of an attack and a steal, played on a world with its seeded rivals.</summary>
internal static class RaidShots
{
    public static IEnumerable<Shot> All =>
        [
            new("raid-attack-target", s => Attack(s, a => a.Player.Advance(1))),
            new("raid-attack-chooser", s => Rivals(s, a => Chooser(a, friends: false))),
            new("raid-attack-chooser-friends", s => Rivals(s, a => Chooser(a, friends: true))),
            new("raid-attack-blocked-dome", s => Rivals(s, a => Blocked(a, 2.5))),
            new("raid-attack-blocked", s => Rivals(s, a => Blocked(a, 3.1))),
            new("raid-attack-timed-dome", s => Rivals(s, a => TimedDome(a, 2.5))),
            new("raid-attack-timed-blocked", s => Rivals(s, a => TimedDome(a, 3.1))),
            new("raid-attack-power-shot", s => Attack(s, PowerShot)),
            new("raid-attack-power-hit", s => Rivals(s, PowerHit)),
            new("raid-attack-aim", s => Rivals(s, a => Hit(a, 0.6))),
            new("raid-attack-flight", s => Rivals(s, a => Hit(a, 2.3))),
            new("raid-attack-hit", s => Rivals(s, a => Hit(a, 3.05))),
            new("raid-attack-hit-smoke", s => Rivals(s, a => Hit(a, 3.6))),
            new("raid-attack-result-opening", s => Rivals(s, a => Hit(a, 3.95))),
            new("raid-attack-result", s => Rivals(s, a => Hit(a, 4.5))),
            new("raid-attack-blocked-result", s => Rivals(s, a => Blocked(a, 4.5))),
            new("raid-attack-result-bet", s => Attack(s, a => Fire(a, 7.5), bet: 3)),
            new("raid-attack-back", s => Attack(s, a => Back(a, 1.0))),
            new("raid-attack-back-slide", s => Attack(s, a => Back(a, 1.45))),
            new("raid-attack-back-cross", s => Attack(s, a => Back(a, 1.65))),
            new("raid-attack-back-pan", s => Attack(s, a => Back(a, 1.8))),
            new("raid-attack-back-wheel", s => Attack(s, a => Back(a, 4))),
            new("raid-steal-spyglass", s => Steal(s, a => { }, settle: 2)),
            new("raid-steal-scope", s => Steal(s, a => { }, settle: 3.1)),
            new("raid-steal-islands", s => Steal(s, a => a.Player.Advance(1))),
            new("raid-steal-easy-steal", s => Steal(s, EasySteal)),
            new("raid-steal-reveal", s => Steal(s, a => Pick(a, king: true, 1.7))),
            new("raid-steal-coins", s => Steal(s, a => Pick(a, king: true, 6.1))),
            new("raid-steal-pet-swing", s => Steal(s, PetSwings)),
            new("raid-steal-found-king", s => Steal(s, a => Pick(a, king: true, 9))),
            new("raid-steal-missed-bet", s => Steal(s, a => Pick(a, king: false, 13), bet: 2)),
            new("raid-steal-leaving", s => Steal(s, a => StealBack(a, 1.55))),
            new("raid-steal-back", s => Steal(s, a => StealBack(a, 2.6))),
            new("raid-steal-back-slide", s => Steal(s, a => StealBack(a, 3))),
            new("raid-steal-back-cross", s => Steal(s, a => StealBack(a, 3.2))),
            new("raid-steal-back-wheel", s => Steal(s, a => StealBack(a, 6))),
            new("raid-attack-chooser-pt", s => Rivals(s, a => Chooser(a, friends: false), Language.Portuguese)),
            new("raid-attack-result-pt", s => Rivals(s, a => Hit(a, 4.5), Language.Portuguese)),
            new(
                "raid-steal-missed-bet-pt",
                s => Steal(s, a => Pick(a, king: false, 13), bet: 2, language: Language.Portuguese)
            ),
        ];

    private static void Attack(ShotStage stage, Action<RaidPlayer> play, int bet = 1) =>
        Raid(stage, a => a.StartAttack(21000 + Game.Wheel.Spin.BetRules.Step(bet)), play, bet);

    private static void Steal(
        ShotStage stage,
        Action<RaidPlayer> play,
        int bet = 1,
        double settle = 6,
        int language = Language.English
    ) => Raid(stage, a => a.StartSteal(22000 + Game.Wheel.Spin.BetRules.Step(bet), settle), play, bet, language);

    private static void Raid(
        ShotStage stage,
        Action<RaidPlayer> start,
        Action<RaidPlayer> play,
        int bet,
        int language = Language.English
    )
    {
        var world = new World();
        var player = world.Join("Shots");
        stage.Show(player.Host, world);
        Build(player, 1);
        var raid = new RaidPlayer(player, bet);
        StartWheel(raid);
        Speak(raid, language);
        start(raid);
        play(raid);
    }

    /// <summary>
    /// An attack by a player who was attacked before by "Rival", whose island has a shield, and who is friends
    /// with "Mate", who has none: the chooser lists both, shots at the rival are turned aside and hit the mate.
    /// </summary>
    private static void Rivals(ShotStage stage, Action<RaidPlayer> play, int language = Language.English)
    {
        var world = new World();
        var player = world.Join("Shots");
        stage.Show(player.Host, world);
        Build(player, 1);
        var rival = world.Join("Rival");
        Build(rival, 3);
        var island = (int)player.Stored["ActiveIsland"]!["Id"]!.GetValue<double>();
        rival.Run(() => UserDB.AttackTarget(player.Id, island, 0, 300_000, 0, GameStatus.GAMEPLAY_DEFAULT));
        var mate = world.Join("Mate");
        Build(mate, 2);
        var code = player.Call<string?>(done => UserSocial.GetFriendCode(done));
        mate.Call<bool>(done =>
            UserSocial.SetFriendRequest(
                UserSocial.SocialCodeTypes.FriendCode,
                code!,
                (_, _) => done(true),
                _ => done(false)
            )
        );
        player.Call<bool>(done => UserSocial.AnswerFriendInvite(mate.Id, true, false, false, (_, _, _) => done(true)));
        var shields = mate.Stored["UserResources"]!["Shields"]?.GetValue<double>() ?? 0;
        mate.Call<UserResources>(done =>
            UserDB.UpdateResources(UserResourcesKey.Shields, -shields, (w, _, _) => done(w), null)
        );
        var raid = new RaidPlayer(player) { Rival = rival.Id, Mate = mate.Id };
        StartWheel(raid);
        Speak(raid, language);
        raid.StartAttack(21000);
        play(raid);
    }

    /// <summary>
    /// The raid rig builds the wheel's screen after the game has started, so its controller missed the start phases
    /// that read the settings, lay the slices on the face and fill the spin counter; they are given to it here, after
    /// the wallet, as loading gives them, for the wheel under and after the raid to look as it does in play.
    /// </summary>
    private static void StartWheel(RaidPlayer raid)
    {
        raid.Player.Call<UserResources>(done => raid.Player.Wallet.GetResources(done, cashed: false));
        raid.Player.Run(() =>
        {
            var wheel = raid.Wheel.controller;
            wheel.OnInGamePlayNotification(MVCNotifications.startAction1, null, []);
            wheel.OnInGamePlayNotification(MVCNotifications.startAction2, null, []);
        });
        // The counter's first check asks the server for the spins and takes the stored code from the answer, which
        // must be in before the raid sets its own.
        raid.Player.Settle();
        raid.Player.Frames(2);
    }

    /// <summary>Switches the stage's texts to another language, as the settings do.</summary>
    private static void Speak(RaidPlayer raid, int language)
    {
        if (language == Language.English)
            return;
        var switched = false;
        raid.Player.Run(() => Localization.Instance!.LoadLanguages(language, "", () => switched = true));
        raid.Player.Until(() => switched);
    }

    private static void Build(Player player, int levels)
    {
        for (var i = 0; i < levels; i++)
            player.Call<bool>(done => UserDB.PurchaseIslandBuilding(0, 0, 0, 0, (_, _, _, _) => done(true), null));
    }

    private static void Chooser(RaidPlayer a, bool friends)
    {
        a.TapWhenReady("TargetsButton");
        if (friends)
            a.TapWhenReady("FriendsTab");
        a.Player.Settle(300);
        a.Player.Advance(0.5);
    }

    private static void Hit(RaidPlayer a, double seconds)
    {
        a.ChooseTarget(a.Mate);
        a.Player.Advance(1);
        a.Fire(seconds);
    }

    private static void PowerHit(RaidPlayer a)
    {
        a.ChooseTarget(a.Mate);
        PowerShot(a);
        a.Player.Advance(2);
        a.Fire(3.05);
    }

    private static void Blocked(RaidPlayer a, double seconds) => Blocked(a, a.Rival, seconds);

    private static void Blocked(RaidPlayer a, string target, double seconds)
    {
        a.ChooseTarget(target);
        a.Player.Advance(1);
        a.Fire(seconds);
    }

    /// <summary>A second shot at the mate's building, still under the protection that the first hit left it.</summary>
    private static void TimedDome(RaidPlayer a, double seconds)
    {
        Hit(a, 4);
        a.Collect();
        a.StartAttack(21000);
        Blocked(a, a.Mate, seconds);
    }

    private static void PowerShot(RaidPlayer a)
    {
        a.TapWhenReady("PowerUpButton");
        a.Player.Until(() => a.Status == 21100);
        a.Player.Advance(1.4);
    }

    private static void Fire(RaidPlayer a, double seconds) => a.Fire(seconds);

    private static void Back(RaidPlayer a, double seconds)
    {
        a.Fire();
        a.TapWhenReady("MessageOk");
        a.Player.Advance(seconds);
    }

    private static void StealBack(RaidPlayer a, double seconds)
    {
        a.Pick(king: false);
        a.Player.Advance(9);
        a.TapWhenReady("MessageOk");
        a.Player.Advance(seconds);
    }

    private static void EasySteal(RaidPlayer a)
    {
        a.TapWhenReady("PowerUpButton");
        a.Player.Until(() => a.Status == 22100);
        a.Player.Advance(1.5);
    }

    /// <summary>The fox on the found king's island, its paw halfway through the swipe at the coins.</summary>
    private static void PetSwings(RaidPlayer a)
    {
        a.Pick(king: true);
        var pet = a.Player.Run(() => a.Wheel.deck.pet);
        for (var frames = 0; frames < 900 && !a.Player.Run(() => pet.IsAway); frames++)
            a.Player.Advance(1 / 60.0);
        a.Player.Advance(0.12);
    }

    private static void Pick(RaidPlayer a, bool king, double seconds)
    {
        a.Pick(king);
        a.Player.Advance(seconds);
    }
}
