/*
 * Plays the main screen with taps and swipes: spins, the top bar, the side menu, raids, and what
 * other players' attacks and steals do to it. Each test builds its own World, starts a guest in
 * it, reads the game's objects through game.Run and often compares them with the record the world
 * stores for that player. PlayRaidToItsResult carries raid tests from a tappable spin button to
 * the open result box; the caller then confirms it and checks that navigation, panels and spin
 * button agree once the wheel is back.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

public sealed class MainScreenPlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so cases do not see each other's saved
    /// data. Within one case the folder outlives a game, which the restart test relies on to start
    /// the same guest twice.
    /// </summary>
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_spin_that_wins_coins_counts_the_top_bar_up_to_the_stored_wallet()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var before = Cash(game);
        var shownBefore = Shown(game);

        // Stops at the first spin that raises the cash, after at most 12 spins. The frames inside
        // the loop give the wheel time to stop and the win time to be booked before the condition
        // is read again.
        for (var spin = 0; spin < 12 && Cash(game) <= before; spin++)
        {
            game.Until(() => game.Finger.CanTap("Spin"), "the spin button");
            // Coins only, so that no raid takes the screen away from the bar.
            game.WheelLandsOnly(SliceNames.IsGold);
            game.Finger.Tap("Spin");
            game.Frames(600);
        }
        Assert.True(Cash(game) > before, "no spin won coins");
        // The bar counts up over time, so it needs these extra frames; read at once, it could
        // still show a number between the old and the new amount.
        game.Frames(300);

        var stored = world.Stored(game.PlayerId)["UserResources"]?["Cash"]?.GetValue<double>();
        Assert.Equal(Cash(game), stored);
        Assert.NotEqual(shownBefore, Shown(game));
        // The label may hold separators while the wallet is a plain number, so both sides are
        // reduced to digits: a label of 12,345 and a wallet of 12345 both give 12345.
        Assert.Equal(Grouped(Cash(game)), Digits(Shown(game)));
    }

    [Fact]
    public void A_shield_result_fills_the_top_row_to_the_stored_shields()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var top = game.Run(() => game.InMain<UpperHUDHandler>());
        // Counts the pictures actually shown as filled, so the test fails if the data changes but
        // the row is not redrawn.
        int Filled() => game.Run(() => top.shieldsImage.Count(i => i.PictureKey == UpperHUDHandler.ShieldFilled));
        var before = Filled();
        game.WheelLandsOnly(name => name == SliceNames.Shield);

        game.Finger.Tap("Spin");
        game.Frames(60 * 8);

        var stored = world.Stored(game.PlayerId).Number("UserResources.Shields");
        // Compares two pairs at once: the row gained one shield, and the stored number equals the
        // filled pictures. With 1 filled before, the row must show 2 and the record must hold 2.
        Assert.Equal((before + 1.0, stored), (Filled(), (double)Filled()));
    }

    [Fact]
    public void Swipes_move_between_the_wheel_and_construction_and_open_the_side_menu_that_escape_closes()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());

        game.SwipeScreens(toLeft: true);
        Assert.Equal(BottomGameScreens.Construction, game.Run(() => navigation.currentBottomGameScreen));
        game.SwipeScreens(toLeft: false);
        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));

        // The wheel is already showing, so this second swipe the same way has no lower screen to
        // go to and opens the side menu instead.
        game.SwipeScreens(toLeft: false);
        Assert.True(game.Run(() => navigation.isMainActive), "the side menu did not open");
        game.Frames(90);
        game.Finger.Press(Key.Escape);
        game.Frames(60);
        Assert.False(game.Run(() => navigation.isMainActive), "escape did not close the side menu");
        Assert.True(game.Finger.CanTap("Spin"));
    }

    [Fact]
    public void An_attack_or_steal_slice_leads_to_the_raid_screens()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        // Reads the navigation afresh at each call, as the loops below use it to notice a raid
        // that begins between two steps.
        bool Raiding() =>
            game.Run(() => navigation.currentBottomGameScreen is BottomGameScreens.Attack or BottomGameScreens.Steal);

        // The wheel is not steered here, so a raid may take several spins; 30 is the limit before
        // the test gives up.
        for (var spin = 0; spin < 30 && !Raiding(); spin++)
        {
            // A raid can begin while the button is awaited, and the button then stays away. The
            // wait therefore accepts either outcome, and the tap is made only after asking again.
            game.Until(() => game.Finger.CanTap("Spin") || Raiding(), "the spin button");
            if (!Raiding())
                game.Finger.Tap("Spin");
            // Advances in steps of 30 frames, up to 600, so the loop leaves soon after a raid
            // starts and does not play far into it.
            for (var frame = 0; frame < 600 && !Raiding(); frame += 30)
                game.Frames(30);
        }

        Assert.True(Raiding(), "no spin led to a raid");
        game.Frames(240);
        var screen = game.Run(() => navigation.currentBottomGameScreen == BottomGameScreens.Attack)
            ? "AttackScreen"
            : "StealScreen";
        // The navigation can name a raid while its screen is still hidden, so the node itself must
        // be active. A node that is not found gives null, which fails the check as well.
        Assert.True(
            game.Run(() => game.InMain<ScreenNavigationHandler>().Node.Root.FindDeep(screen)?.ActiveInHierarchy == true)
        );
        Assert.Empty(game.Run(() => game.Host.Log.Errors.ToList()));
    }

    [Theory]
    [InlineData(SliceNames.Attack, "AttackScreen")]
    [InlineData(SliceNames.Steal, "StealScreen")]
    public void A_raid_played_through_ends_back_on_a_wheel_that_spins(string slice, string screen)
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        var deck = game.Run(() => navigation.m_pnlisland_Roulette!);
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button");
        // Measured only once the spin button takes taps, when the island has come to rest. After
        // the raid the height must be exactly this one, so a value read during the opening
        // movement would make the comparison meaningless.
        var deckAtRest = game.Run(() => deck.Position.Y);

        PlayRaidToItsResult(game, slice);
        game.Finger.Tap("MessageOk");
        game.Frames(60 * 8);

        Assert.Equal(deckAtRest, game.Run(() => deck.Position.Y));
        Assert.True(game.Finger.CanTap("Menu"), "the options menu stayed away after the raid");

        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));
        Assert.False(
            game.Run(() => navigation.Node.Root.FindDeep(screen)?.ActiveInHierarchy == true),
            $"the {screen} stayed over the wheel"
        );
        // Asserting on the text of WhyNot, where CanTap would give a bare false, puts what blocks
        // the button into the failure message.
        Assert.Equal("", game.Finger.WhyNot("Spin"));
        Assert.Empty(game.Run(() => game.Host.Log.Errors.ToList()));
    }

    /// <summary>
    /// The raid's return owns the screen until the wheel is back: a swipe then must neither slide the construction
    /// screen in over the returning wheel nor leave the spin button dead. The steal's return starts a second after
    /// the confirm, the attack's at once.
    /// </summary>
    [Theory]
    [InlineData(SliceNames.Attack, true, 10)]
    [InlineData(SliceNames.Attack, false, 10)]
    [InlineData(SliceNames.Steal, true, 100)]
    [InlineData(SliceNames.Steal, false, 100)]
    public void A_swipe_during_a_raids_return_leaves_the_wheel_to_come_back(string slice, bool toLeft, int frames)
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button");

        PlayRaidToItsResult(game, slice);
        game.Finger.Tap("MessageOk");
        // Places the swipe inside the return: 10 frames are enough for the attack, while the steal
        // waits 100 so that its delayed return has begun.
        game.Frames(frames);
        game.SwipeScreens(toLeft);
        game.Frames(60 * 8);

        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));
        Assert.True(game.Run(() => navigation.rouletteHUDHandler.isEnabled), "the wheel's panel stayed away");
        // A construction manager that is null counts as not shown, since null == true is false.
        Assert.False(
            game.Run(() => navigation.constructionHUDManager?.isEnabled == true),
            "the construction screen slid in over the wheel"
        );
        Assert.Equal("", game.Finger.WhyNot("Spin"));
    }

    [Fact]
    public void A_swipe_over_a_raid_spun_straight_after_another_leaves_the_wheel_to_come_back()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button");

        PlayRaidToItsResult(game, SliceNames.Attack);
        game.Finger.Tap("MessageOk");
        // Waits for the button and not for a fixed number of frames, so the second raid starts at
        // the earliest moment a player could start it. A longer pause would let the first raid
        // finish and the overlap would be lost.
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button after the raid");
        // The first raid's end falls due while the second one is under way.
        PlayRaidToItsResult(game, SliceNames.Attack);
        // PlayRaidToItsResult returns with the result box still open, so this swipe arrives before
        // the second raid is confirmed.
        game.SwipeScreens(toLeft: false);
        game.Finger.Tap("MessageOk");
        game.Frames(60 * 8);

        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));
        Assert.True(game.Run(() => navigation.rouletteHUDHandler.isEnabled), "the wheel's panel stayed away");
        Assert.False(
            game.Run(() => navigation.constructionHUDManager?.isEnabled == true),
            "the construction screen slid in over the wheel"
        );
    }

    /// <summary>
    /// Going to a screen puts both lower panels where that screen needs them, whatever moved them before: a panel
    /// left on the wrong side by a step that raced a swipe was toggled further, so the wheel stayed out while the
    /// navigation stood on it and no tap led back.
    /// </summary>
    [Fact]
    public void Moving_between_the_wheel_and_construction_puts_panels_left_astray_where_the_screen_needs_them()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button");

        // Brings the construction panel in while the navigation still stands on the wheel.
        // GoToConstructHUD then meets a panel that is already shown and must leave it shown, where
        // a plain toggle would send it away.
        game.Host.Enter(() => navigation.constructionHUDManager!.ShowHUDAndButton(true, "EaseOutSine"));
        game.Frames(60);
        game.Host.Enter(navigation.GoToConstructHUD);
        game.Frames(90);
        // Read before going back, because the return to the wheel changes both flags. The pair is
        // the wheel's panel first, construction second, so (false, true) is the state expected
        // here.
        var onConstruction = game.Run(() =>
            (navigation.rouletteHUDHandler.isEnabled, navigation.constructionHUDManager!.isEnabled)
        );
        game.Host.Enter(navigation.GoToRouletteHUD);
        game.Frames(90);

        Assert.Equal((false, true), onConstruction);
        Assert.True(game.Run(() => navigation.rouletteHUDHandler.isEnabled), "the wheel's panel stayed away");
        Assert.False(game.Run(() => navigation.constructionHUDManager!.isEnabled), "the construction screen stayed");
        Assert.Equal("", game.Finger.WhyNot("Spin"));
    }

    /// <summary>Spins until the wheel lands on the raid's slice and taps through the raid to its result's box.</summary>
    private static void PlayRaidToItsResult(GameStart game, string slice)
    {
        // Needs a tappable spin button on entry, since the spin is tapped without waiting. On
        // return the result box is open and not yet confirmed; the caller taps MessageOk when it
        // suits the test.
        game.WheelLandsOnly(name => name == slice);
        game.Finger.Tap("Spin");
        string? picked = null;
        var raiding = false;
        // One round looks for a target, taps it if there is one and advances 15 frames, so 400
        // rounds allow 6000 frames for the spin, the way to the raid, the pick and the result.
        for (var tries = 0; tries < 400 && !game.Finger.CanTap("MessageOk"); tries++)
        {
            // Find gives the first name that takes a tap, or null while none does, as during the
            // spin and the raid's animations.
            var target = RaidTargets(game).Find(game.Finger.CanTap);
            // Once a pick is made, nothing else takes a tap until the result asks for its confirmation.
            Assert.True(picked is null || target is null, $"{target} took a tap after {picked} was picked");
            Assert.False(game.Finger.CanTap("Menu"), "the options menu opened over the raid");
            if (target is not null)
                game.Finger.Tap(target);
            game.Frames(15);
            // A pick is taken once it settles the raid's code; before the screen is bound a tap does nothing.
            var code = game.Run(() => game.Host.Slots.Get<MVCApplication>()!.gameStatus);
            // Stays true once a code above 20000 has been seen. Without it, the 20000 read before
            // the raid starts would pass for a settled pick. A steal, for example, reads 20000,
            // then 22000, then 20000 after the tap, and only that last reading records the target.
            raiding |= code > 20000;
            if (target is not null && picked is null && raiding && code == 20000)
                picked = target;
        }
        Assert.False(game.Finger.CanTap("PowerUpButton"), "the power-up took a tap over the result");
    }

    /// <summary>What a player taps to raid: the steal's choose buttons and the attacked island's buildings.</summary>
    private static List<string> RaidTargets(GameStart game) =>
        game.Run(() =>
        {
            // There may be no attacked island, in which case only the choose buttons are listed.
            // Buildings not built are left out. Names that are not on screen do no harm, because
            // the caller asks CanTap of each.
            var island = game.InMain<Game.Islands.IslandsController>().Model.AttackIsland;
            var buildings = island?.BuildingBases.Where(b => b.IsBuilt).Select(b => b.ButtonPosition.Name) ?? [];
            return new List<string> { "Choose0", "Choose1", "Choose2" }
                .Concat(buildings)
                .ToList();
        });

    [Fact]
    public void Being_attacked_shows_the_attack_on_the_players_screen()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var attacker = world.Join("attacker");
        var name = attacker.Stored.Text("SocialInfo.DisplayName");
        var island = (int)world.Stored(game.PlayerId).Number("ActiveIsland.Id");
        var box = game.Run(() => game.InMain<LowerMessageBoxPopUp>());

        // Runs on the attacker's side, so the player's game learns of it only through the world;
        // that is why the message is awaited and not read at once.
        attacker.Run(() => UserDB.AttackTarget(game.PlayerId, island, 0, 2000, 0, GameStatus.GAMEPLAY_DEFAULT));

        // The guest's shields are untouched, so the shielded wording is due. The construction
        // screen's test removes them first to get the damage wording.
        game.Until(
            () => game.Run(() => box.messageTxt.Text) == $"{name} attacked, but your shield held!",
            "the attack's message"
        );
    }

    [Fact]
    public void Being_stolen_from_shows_the_true_amount_and_the_top_bar_drops_to_the_stored_wallet()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var thief = world.Join("thief");
        var name = thief.Stored.Text("SocialInfo.DisplayName");
        var box = game.Run(() => game.InMain<LowerMessageBoxPopUp>());
        // Above 3 coins, a third rounded down is at least 1, so the steal below takes something.
        game.Until(() => Cash(game) > 3, "coins to steal");
        var before = Cash(game);
        // Rounded down to whole coins: from 100 the thief takes 33, and 67 must remain in the
        // record.
        var amount = (long)Math.Floor(before / 3);

        thief.Run(() => UserDB.StealTarget(game.PlayerId, amount, false, GameStatus.GAMEPLAY_DEFAULT, _ => { }, null));

        game.Until(
            () => game.Run(() => box.messageTxt.Text) == $"{name} stole {amount:N0} coins from you!",
            "the steal's message"
        );
        var stored = world.Stored(game.PlayerId)["UserResources"]!["Cash"]!.GetValue<double>();
        Assert.Equal(before - amount, stored);
        // The bar takes time to count down, so it is awaited; the local wallet is compared
        // afterwards and must already match the record.
        game.Until(() => Digits(Shown(game)) == Grouped(stored), "the top bar at the stored wallet");
        Assert.Equal(stored, Cash(game));
    }

    [Fact]
    public void An_attack_while_on_the_construction_screen_shows_the_damage_there()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path, untilSpin: false);
        var attacker = world.Join("attacker");
        var island = (int)world.Stored(game.PlayerId).Number("ActiveIsland.Id");
        var shields = world.Stored(game.PlayerId).Number("UserResources.Shields");
        game.Run(() =>
        {
            // Both changes are needed for damage: a building must stand for the attack to hit, and
            // a remaining shield would stop it. Adding the negated stored number brings the
            // shields to zero.
            UserDB.PurchaseIslandBuilding(island, 0, 0, 0, (_, _, _, _) => { }, null);
            UserDB.UpdateResources(UserResourcesKey.Shields, -shields, (_, _, _) => { }, null);
            return true;
        });
        // A value below zero counts as not built yet; the purchase above stores level 0. Attacking
        // before the world has it would find nothing to damage.
        game.Until(
            () => world.Stored(game.PlayerId)["ActiveIsland"]!["Buildings"]![0]!.GetValue<int>() >= 0,
            "the first building"
        );
        game.SwipeScreens(toLeft: true);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        Assert.Equal(BottomGameScreens.Construction, game.Run(() => navigation.currentBottomGameScreen));

        attacker.Run(() => UserDB.AttackTarget(game.PlayerId, island, 0, 300_000, 0, GameStatus.GAMEPLAY_DEFAULT));

        var box = game.Run(() => game.InMain<LowerMessageBoxPopUp>());
        game.Until(
            () => game.Run(() => box.messageTxt.Text) == $"{NameOf(attacker)} damaged your {BuildingName(game)}!",
            "the attack's message"
        );
        // The stored record lists the buildings by their kind, the island by where they stand.
        bool[] Shown() =>
            game.Run(() =>
                game.InMain<IslandsModel>()
                    .PlayerIsland.BuildingBases.OrderBy(b => b.BuildingType)
                    .Select(b => b.IsDamaged)
                    .ToArray()
            );
        bool[] Stored() =>
            [.. world.Stored(game.PlayerId)["ActiveIsland"]!["Damaged"]!.AsArray().Select(d => d!.GetValue<bool>())];
        // The message and the island need not change in the same frame, so damage is awaited
        // first. The whole lists are compared afterwards, which also catches damage drawn on the
        // wrong building.
        game.Until(() => Shown().Any(d => d), "the damaged building on the player's island");
        Assert.Equal(Stored(), Shown());
        // News of an attack must not take the player away from the screen they are on.
        Assert.Equal(BottomGameScreens.Construction, game.Run(() => navigation.currentBottomGameScreen));

        static string NameOf(Player p) => p.Stored.Text("SocialInfo.DisplayName") ?? "";
        // The message names the building as the build list does, not its kind.
        string BuildingName(GameStart game) =>
            game.Run(() =>
                Game.Interface.Texts.Localization.GetText(IslandTexts.BuildingName(island, BuildingType.Scenery))
            );
    }

    [Fact]
    public void A_steal_under_way_when_the_game_closed_takes_a_pick_at_the_next_start()
    {
        using var world = new World();
        // The block disposes the first game before the second starts on the same folder.
        using (var first = GameStart.AsGuest(world, _folder.Path, untilSpin: false))
        {
            first.Run(() =>
            {
                UserDB.UpdateGameplayStatus(GameStatus.GAMEPLAY_STEAL);
                return true;
            });
            // The status reaches the world some time after the call. Closing the game before it is
            // stored could leave the next start with no steal to resume.
            first.Until(
                () => world.Stored(first.PlayerId).Number("PlayerStatus.GameStatus") == 22000,
                "the stored steal"
            );
        }

        // Shares nothing with the first game but the world and the folder, so the steal has to
        // come back from what those two hold.
        using var next = new GameStart(world, _folder.Path);

        next.Until(
            () => Enumerable.Range(0, 3).Any(slot => next.Finger.CanTap($"Choose{slot}")),
            "a steal island that takes a pick"
        );
    }

    /// <summary>
    /// Gives 0 while the inventory or its resources are not there yet, so early reads do not fail
    /// and waits for coins simply go on.
    /// </summary>
    private static double Cash(GameStart game) =>
        game.Run(() => InventoryManager.instance?.Resources?[UserResourcesKey.Cash] ?? 0);

    private static string Shown(GameStart game) => game.Run(() => game.InMain<UpperHUDHandler>().money.Text);

    /// <summary>
    /// Cuts off any fraction and writes no separators: 1234.9 becomes 1234.
    /// </summary>
    private static string Grouped(double amount) => ((long)amount).ToString();

    /// <summary>
    /// Keeps digits only, so 1,234 becomes 1234, and null becomes an empty text.
    /// </summary>
    private static string Digits(string? text) => new((text ?? "").Where(char.IsDigit).ToArray());

    public void Dispose() => _folder.Dispose();
}
