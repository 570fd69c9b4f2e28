using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Raids;

/// <summary>The raids as the whole game plays them, one after another, and what stays on screen meanwhile.</summary>
public sealed class RaidScreenPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Whatever came before (a steal, a visit to the island, a first attack, or the wheel's own late reset of its
    /// button falling while the cannon rolls out), the cannon takes the spin button's place and the button is gone.
    /// </summary>
    [Theory]
    [InlineData("steal")]
    [InlineData("island")]
    [InlineData("attack")]
    [InlineData("reset while the cannon rolls")]
    public void Every_attack_puts_the_spin_button_away_for_the_cannon(string before)
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        var view = game.Run(() => game.InMain<RouletteView>());
        switch (before)
        {
            case "steal":
                PlaySteal(game, navigation);
                break;
            case "island":
                game.SwipeScreens(toLeft: true);
                game.SwipeScreens(toLeft: false);
                break;
            case "attack":
                StartAttack(game, navigation);
                FireAndCollect(game);
                break;
        }
        game.Until(() => game.Finger.CanTap("Spin"), "the wheel");

        StartAttack(game, navigation, rolling: before.StartsWith("reset", StringComparison.Ordinal) ? view : null);
        game.Frames(120);

        Assert.Null(game.Finger.Find("Spin"));
        Assert.NotNull(game.Finger.Find("Cannon"));
        FireAndCollect(game);
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button back after the attack");
        Assert.Null(game.Finger.Find("Cannon"));
    }

    /// <summary>
    /// The messages that close a raid, and the one a thief's raid brings, dim the screen under a ribbon that names
    /// what happened, count their coins up from nothing to the amount in their words, and the back key answers them
    /// as their button does: the raid ends and the wheel spins again.
    /// </summary>
    [Theory]
    [InlineData("attack", "Direct hit!|Blocked!")]
    [InlineData("steal", "Cash King!|Loot!")]
    [InlineData("robbed", "Robbed!")]
    public void A_closing_message_dims_names_counts_its_coins_and_takes_the_back_key(string raid, string titles)
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        var box = game.Run(() => game.InMain<LowerMessageBoxPopUp>());
        var before = world.Stored(game.PlayerId).Number("UserResources.Cash");
        switch (raid)
        {
            case "attack":
                StartAttack(game, navigation);
                FireUntilTheBox(game);
                break;
            case "steal":
                StealUntilTheBox(game, navigation);
                break;
            default:
                var thief = world.Join("thief");
                thief.Run(() =>
                    UserDB.StealTarget(game.PlayerId, 1_871, false, GameStatus.GAMEPLAY_DEFAULT, _ => { }, null)
                );
                game.Until(() => game.Finger.CanTap("MessageOk"), "the thief's message");
                break;
        }

        var counting = game.Run(() => box.Coins);
        game.Frames(60);
        var words = game.Reads("Message")!;
        var figure = game.Reads("MessageCoins")!;
        Assert.Contains(game.Reads("MessageTitle"), titles.Split('|'));
        Assert.Contains(figure.TrimStart('+', '-'), words, StringComparison.Ordinal);
        Assert.Equal(raid == "robbed" ? "-1,871" : "+", raid == "robbed" ? figure : figure[..1]);
        Assert.True(Math.Abs(counting) < Math.Abs(game.Run(() => box.Coins)), "the coins did not count up");
        Assert.Equal(Game.Interface.Kit.Palette.Dim.Alpha, game.Run(() => box.veil.Color.Alpha), 2);
        Assert.False(game.Finger.CanTap("Menu"), "the dim lets a tap through to the top bar");

        game.Finger.Press(Key.Escape);
        game.Until(() => game.Finger.CanTap("Spin"), "the wheel after the back key");

        Assert.Null(game.Finger.Find("MessageOk"));
        var after = world.Stored(game.PlayerId).Number("UserResources.Cash");
        Assert.True(raid == "robbed" ? after < before : after > before, $"{before} -> {after}");
        Assert.Equal(20000, world.Stored(game.PlayerId).Number("PlayerStatus.GameStatus"));
    }

    /// <summary>
    /// Back from a raid the screen is never an empty sky: the raid's islands hold their place until the wheel comes,
    /// then leave by the right edge as the wheel enters by the left, one picture panning across, so no wide stretch
    /// of the screen shows neither; and the wheel is home a slide after it set off.
    /// </summary>
    [Theory]
    [InlineData("attack")]
    [InlineData("steal")]
    public void Back_from_a_raid_the_wheel_and_the_islands_cross_the_screen_as_one(string raid)
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        var panel = game.Run(() => game.InMain<RouletteHUDHandler>());
        var rim = game.Run(() => game.InMain<RouletteView>().looks.rim.Node);
        var model = game.Run(() => game.InMain<Game.Islands.IslandsController>().Model);
        if (raid == "attack")
        {
            StartAttack(game, navigation);
            FireUntilTheBox(game);
        }
        else
            StealUntilTheBox(game, navigation);
        var islands = game.Run(() =>
            (raid == "attack" ? [model.AttackIsland!] : model.StealIslands)
                .Select(i => i.Node.FindDeep("IslandBase")!)
                .ToList()
        );

        game.Finger.Tap("MessageOk");
        var widest = new List<int>();
        var sliding = 0;
        while (widest.Count < ReturnFrames && !game.Run(() => panel.Node.Position == System.Numerics.Vector3.Zero))
        {
            var shown = islands.Select(game.Finger.Across).Append(game.Finger.Across(rim)).OfType<(float, float)>();
            widest.Add((int)EmptiestStretch(shown));
            sliding += game.Finger.InView(rim) ? 1 : 0;
            game.Frames(1);
        }

        var story = string.Join(" ", widest);
        Assert.True(widest.Count < ReturnFrames, story);
        Assert.True(widest.Max() <= WidestEmptyStretch, story);
        Assert.True(sliding <= SlideFrames, $"the wheel took {sliding} frames in view to come home: {story}");
    }

    /// <summary>The widest stretch across the screen, in canvas units, that none of the spans covers.</summary>
    private static float EmptiestStretch(IEnumerable<(float Left, float Right)> spans)
    {
        float widest = 0,
            reached = 0;
        foreach (var (left, right) in spans.OrderBy(s => s.Left))
        {
            widest = Math.Max(widest, left - reached);
            reached = Math.Max(reached, right);
        }
        return Math.Max(widest, Spindrift.Engine.Drawing.GameArea.CanvasSize.X - reached);
    }

    /// <summary>
    /// The side menu opened as soon as the wheel is back from a steal, before the wheel's late check after the
    /// raid, stays the top screen, and once it closes the wheel is: the check announced the wheel over the menu,
    /// and the menu's entry, left below it, kept the video courier and the upgrade offer waiting for good. A steal
    /// that a restart resumed has only the start's screens under it: the check, finding the menu on top, left the
    /// wheel off the stack, and the menu's close handed the screen back to the loading screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_opened_right_after_a_steal_leaves_the_wheel_the_top_screen_once_it_closes(bool resumed)
    {
        using var world = new World();
        using var game = resumed ? RestartedInASteal(world) : GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        if (resumed)
            StealFromTheBox(game);
        else
            PlaySteal(game, navigation);
        game.Until(() => game.Finger.CanTap("Menu"), "the menu button after the steal");
        game.Finger.Tap("Menu");
        game.Frames(6 * 60);
        var withMenu = game.Run(() => Spindrift.Game.App.FlowManager.CurrentOpenedScreen());

        game.Finger.Press(Key.Escape);
        game.Frames(2 * 60);

        Assert.Equal("Menu", withMenu);
        Assert.Equal("Roulette", game.Run(() => Spindrift.Game.App.FlowManager.CurrentOpenedScreen()));
    }

    /// <summary>
    /// A raid's screen comes seconds after the wheel lands on it, and the menu's button stayed until then: a tap on
    /// it opened the menu over the raid's start, whose entries led into popups that reset the progress code under
    /// the raid (a league's promotion), so that its islands took no pick and stayed over the wheel.
    /// </summary>
    [Theory]
    [InlineData(SliceNames.Steal, BottomGameScreens.Steal)]
    [InlineData(SliceNames.Attack, BottomGameScreens.Attack)]
    public void The_menu_does_not_open_between_the_wheels_landing_on_a_raid_and_its_return(
        string slice,
        BottomGameScreens raid
    )
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        game.Until(() => game.Finger.CanTap("Menu"), "the menu button");
        var menu = game.Finger.CentreOf("Menu");
        game.WheelLandsOnly(name => name == slice);
        game.Finger.Tap("Spin");
        // The wheel's panel slides away as the raid's start begins, before the raid's screen comes; the touches were
        // found given back then (as a popup closed over the spin gives them), and the tap reached the menu's button.
        game.Until(() => !game.Run(() => navigation.rouletteHUDHandler.isEnabled), "the raid's start");
        game.Run(() =>
        {
            game.InMain<InteractionManager>().EnableAllTouches();
            return true;
        });

        var opened = false;
        game.Finger.TapAt(menu);
        game.Until(
            () =>
            {
                opened |= game.Run(() => navigation.isMainActive);
                return game.Run(() => navigation.currentBottomGameScreen == raid);
            },
            "the raid's screen"
        );

        Assert.False(opened);
        if (raid == BottomGameScreens.Steal)
            StealFromTheBox(game);
        else
            FireAndCollect(game);
        game.Until(() => game.Finger.CanTap("Spin") && game.Finger.CanTap("Menu"), "the wheel and the menu back");
    }

    /// <summary>
    /// The menu opened as the wheel set off towards a raid led on to the idle islands, and the raid began behind
    /// them: its screen and touch blocker under the map, with no way back to the wheel.
    /// </summary>
    [Fact]
    public void The_idle_islands_wait_while_the_wheel_turns_towards_a_raid()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        game.Until(() => game.Finger.CanTap("Menu"), "the menu button");
        game.WheelLandsOnly(name => name == SliceNames.Attack);

        // The menu's tap lands in the frames between the spin button's press and the wheel's start.
        game.Finger.Tap("Menu");
        game.Run(() =>
        {
            MVCApplication.Running.InGamePlayNotify(MVCNotifications.Roulette.Spin);
            return true;
        });
        game.Until(() => game.Finger.CanTap("MenuIslands"), "the menu's entry of the idle islands");
        game.Finger.Tap("MenuIslands");
        game.Until(() => game.Run(() => navigation.currentBottomGameScreen == BottomGameScreens.Attack), "the attack");

        Assert.Equal(GameplayScreenSection.Lower, game.Run(() => navigation.currentGameplayScreenSection));
        FireAndCollect(game);
        game.Until(() => game.Finger.CanTap("Spin"), "the wheel after the attack");
    }

    /// <summary>
    /// A raid's shot or pick settles it in free play before its result's box is closed; with the touches given back
    /// by a popup closed over the raid, a swipe then brought the wheel over the result and left the raid's screen
    /// under it on the stack, its islands on the sky with nothing to end them.
    /// </summary>
    [Theory]
    [InlineData(SliceNames.Steal)]
    [InlineData(SliceNames.Attack)]
    public void A_swipe_over_a_raids_result_leaves_it_where_it_is(string slice)
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        if (slice == SliceNames.Steal)
            StealUntilTheBox(game, navigation);
        else
        {
            StartAttack(game, navigation);
            FireUntilTheBox(game);
        }
        var raid = game.Run(() => navigation.currentBottomGameScreen);
        game.Run(() =>
        {
            game.InMain<InteractionManager>().EnableAllTouches();
            return true;
        });

        game.SwipeScreens(toLeft: false);
        game.SwipeScreens(toLeft: true);

        Assert.Equal(raid, game.Run(() => navigation.currentBottomGameScreen));
        game.Finger.Tap("MessageOk");
        game.Until(() => game.Finger.CanTap("Spin"), "the wheel after the raid");
        Assert.DoesNotContain(
            game.Run(() => game.Host.Slots.Get<FlowManager>()!.Opened.ToList()),
            s => s is FlowScreen.AttackIsland or FlowScreen.StealIsland
        );
    }

    /// <summary>A steal's islands shown, the game closed and started again on the same device: the steal resumes.</summary>
    private GameStart RestartedInASteal(World world)
    {
        using (var first = GameStart.AsGuest(world, _folder.Path))
        {
            first.WheelLandsOnly(name => name == SliceNames.Steal);
            first.Finger.Tap("Spin");
            first.Until(() => first.Finger.CanTap("Choose0"), "the steal's islands");
        }
        var game = new GameStart(world, _folder.Path);
        game.Until(() => game.Finger.CanTap("Choose0"), "the resumed steal's islands");
        return game;
    }

    /// <summary>
    /// Frames of the wheel's slide in view; the widest stretch of bare sky a frame of the return may show, half the
    /// screen (the wheel and an island beside it leave about a sixth between them, a small target island up to a
    /// third; the old return showed the whole width); and the longest return from a raid's message to the wheel.
    /// </summary>
    private const int SlideFrames = 62;
    private const float WidestEmptyStretch = 360;
    private const int ReturnFrames = 8 * 60;

    /// <summary>Spins onto the attack; with <paramref name="rolling"/>, resets the spin button as the cannon sets off.</summary>
    private static void StartAttack(GameStart game, ScreenNavigationHandler navigation, RouletteView? rolling = null)
    {
        game.WheelLandsOnly(name => name == SliceNames.Attack);
        game.Finger.Tap("Spin");
        game.Until(() => game.Run(() => navigation.currentBottomGameScreen == BottomGameScreens.Attack), "the attack");
        if (rolling is null)
            return;
        game.Until(() => game.Finger.Find("Cannon") is not null, "the cannon");
        game.Run(() =>
        {
            rolling.ResetSpinButton();
            return true;
        });
    }

    private static void FireAndCollect(GameStart game)
    {
        FireUntilTheBox(game);
        game.Finger.Tap("MessageOk");
    }

    private static void FireUntilTheBox(GameStart game) =>
        game.Until(
            () =>
            {
                if (Buildings(game).Find(game.Finger.CanTap) is { } building)
                    game.Finger.Tap(building);
                return game.Finger.CanTap("MessageOk");
            },
            "the attack's result"
        );

    private static void PlaySteal(GameStart game, ScreenNavigationHandler navigation)
    {
        StealUntilTheBox(game, navigation);
        game.Finger.Tap("MessageOk");
    }

    private static void StealUntilTheBox(GameStart game, ScreenNavigationHandler navigation)
    {
        game.WheelLandsOnly(name => name == SliceNames.Steal);
        game.Finger.Tap("Spin");
        game.Until(() => game.Run(() => navigation.currentBottomGameScreen == BottomGameScreens.Steal), "the steal");
        PickUntilTheBox(game);
    }

    /// <summary>On a steal's islands: picks one and takes the result.</summary>
    private static void StealFromTheBox(GameStart game)
    {
        PickUntilTheBox(game);
        game.Finger.Tap("MessageOk");
    }

    private static void PickUntilTheBox(GameStart game) =>
        game.Until(
            () =>
            {
                if (new[] { "Choose0", "Choose1", "Choose2" }.FirstOrDefault(game.Finger.CanTap) is { } pick)
                    game.Finger.Tap(pick);
                return game.Finger.CanTap("MessageOk");
            },
            "the steal's result"
        );

    private static List<string> Buildings(GameStart game) =>
        game.Run(() =>
            game.InMain<Game.Islands.IslandsController>()
                .Model.AttackIsland?.BuildingBases.Where(b => b.IsBuilt)
                .Select(b => b.ButtonPosition.Name)
                .ToList()
            ?? []
        );

    public void Dispose() => _folder.Dispose();
}
