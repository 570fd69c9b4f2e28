using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

public sealed class MainScreenPlayTests : IDisposable
{
    private readonly string _device = Directory.CreateTempSubdirectory("spindrift-device").FullName;

    [Fact]
    public void A_spin_that_wins_coins_counts_the_top_bar_up_to_the_stored_wallet()
    {
        using var world = new World();
        using var game = Started(world);
        var before = Cash(game);
        var shownBefore = Shown(game);

        for (var spin = 0; spin < 12 && Cash(game) <= before; spin++)
        {
            game.Until(() => game.Finger.CanTap("Spin"), "the spin button");
            // Coins only, so that no raid takes the screen away from the bar.
            game.Run(() =>
            {
                var wheel = Find<Roulette>(game);
                wheel.ChangeAllSliceChances([
                    .. wheel.rouletteSlicesSetup.Select(s => SliceNames.IsGold(s.sliceName) ? 1 : 0),
                ]);
                return true;
            });
            game.Finger.Tap("Spin");
            game.Frames(600);
        }
        Assert.True(Cash(game) > before, "no spin won coins");
        game.Frames(300);

        var stored = world.Stored(game.PlayerId)["UserResources"]?["Cash"]?.GetValue<double>();
        Assert.Equal(Cash(game), stored);
        Assert.NotEqual(shownBefore, Shown(game));
        Assert.Equal(Grouped(Cash(game)), Digits(Shown(game)));
    }

    [Fact]
    public void Swipes_move_between_the_wheel_and_construction_and_open_the_side_menu_that_escape_closes()
    {
        using var world = new World();
        using var game = Started(world);
        var navigation = game.Run(() => Find<ScreenNavigationHandler>(game));

        Swipe(game, toLeft: true);
        Assert.Equal(BottomGameScreens.Construction, game.Run(() => navigation.currentBottomGameScreen));
        Swipe(game, toLeft: false);
        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));

        Swipe(game, toLeft: false);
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
        using var game = Started(world);
        var navigation = game.Run(() => Find<ScreenNavigationHandler>(game));
        bool Raiding() =>
            game.Run(() => navigation.currentBottomGameScreen is BottomGameScreens.Attack or BottomGameScreens.Steal);

        for (var spin = 0; spin < 30 && !Raiding(); spin++)
        {
            game.Until(() => game.Finger.CanTap("Spin") || Raiding(), "the spin button");
            if (!Raiding())
                game.Finger.Tap("Spin");
            for (var frame = 0; frame < 600 && !Raiding(); frame += 30)
                game.Frames(30);
        }

        Assert.True(Raiding(), "no spin led to a raid");
        game.Frames(240);
        var screen = game.Run(() => navigation.currentBottomGameScreen == BottomGameScreens.Attack)
            ? "AttackScreen"
            : "StealScreen";
        Assert.True(
            game.Run(() => Find<ScreenNavigationHandler>(game).Node.Root.FindDeep(screen)?.ActiveInHierarchy == true)
        );
        Assert.Empty(game.Run(() => game.Host.Log.Errors.ToList()));
    }

    [Theory]
    [InlineData(SliceNames.Attack, "AttackScreen")]
    [InlineData(SliceNames.Steal, "StealScreen")]
    public void A_raid_played_through_ends_back_on_a_wheel_that_spins(string slice, string screen)
    {
        using var world = new World();
        using var game = Started(world);
        var navigation = game.Run(() => Find<ScreenNavigationHandler>(game));
        game.Until(() => game.Finger.CanTap("Spin"), "the spin button");
        game.Run(() =>
        {
            var wheel = Find<Roulette>(game);
            wheel.ChangeAllSliceChances([.. wheel.rouletteSlicesSetup.Select(s => s.sliceName == slice ? 1 : 0)]);
            return true;
        });

        game.Finger.Tap("Spin");
        for (var tries = 0; tries < 400 && !game.Finger.CanTap("MessageOk"); tries++)
        {
            var target = RaidTargets(game).Find(game.Finger.CanTap);
            if (target is not null)
                game.Finger.Tap(target);
            game.Frames(15);
        }
        game.Finger.Tap("MessageOk");
        game.Frames(60 * 8);

        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));
        Assert.False(
            game.Run(() => navigation.Node.Root.FindDeep(screen)?.ActiveInHierarchy == true),
            $"the {screen} stayed over the wheel"
        );
        Assert.Equal("", game.Finger.WhyNot("Spin"));
        Assert.Empty(game.Run(() => game.Host.Log.Errors.ToList()));
    }

    /// <summary>What a player taps to raid: the steal's choose buttons and the attacked island's buildings.</summary>
    private static List<string> RaidTargets(GameStart game) =>
        game.Run(() =>
        {
            var island = Find<Game.Islands.IslandsController>(game).Model.AttackIsland;
            var buildings = island?.BuildingBases.Where(b => b.IsBuilt).Select(b => b.ButtonPosition.Name) ?? [];
            return new List<string> { "Choose0", "Choose1", "Choose2" }
                .Concat(buildings)
                .ToList();
        });

    [Fact]
    public void Being_attacked_shows_the_attack_on_the_players_screen()
    {
        using var world = new World();
        using var game = Started(world);
        var attacker = world.Join("attacker");
        var name = attacker.Stored.Text("SocialInfo.DisplayName");
        var island = (int)world.Stored(game.PlayerId).Number("ActiveIsland.Id");
        var box = game.Run(() => Find<LowerMessageBoxPopUp>(game));

        attacker.Run(() => UserDB.AttackTarget(game.PlayerId, island, 0, 2000, 0, GameStatus.GAMEPLAY_DEFAULT));

        game.Until(
            () => game.Run(() => box.messageTxt.Text) == $"{name} attacked, but your shield held!",
            "the attack's message"
        );
    }

    [Fact]
    public void A_steal_under_way_when_the_game_closed_takes_a_pick_at_the_next_start()
    {
        using var world = new World();
        using (var first = Started(world))
        {
            first.Run(() =>
            {
                UserDB.UpdateGameplayStatus(GameStatus.GAMEPLAY_STEAL);
                return true;
            });
            first.Until(
                () => world.Stored(first.PlayerId).Number("PlayerStatus.GameStatus") == 22000,
                "the stored steal"
            );
        }

        using var next = new GameStart(world, _device);

        next.Until(
            () => Enumerable.Range(0, 3).Any(slot => next.Finger.CanTap($"Choose{slot}")),
            "a steal island that takes a pick"
        );
    }

    private static void Swipe(GameStart game, bool toLeft)
    {
        var (left, right) = (new Vector2(160, 640), new Vector2(560, 640));
        game.Finger.Swipe(toLeft ? right : left, toLeft ? left : right);
        game.Frames(90);
    }

    private static T Find<T>(GameStart game)
        where T : Component =>
        game.Host.Scenes.Find("MainScene")?.FindComponent<T>(includeInactive: true)
        ?? throw new InvalidOperationException(typeof(T).Name);

    private GameStart Started(World world)
    {
        var game = new GameStart(world, _device);
        game.ToAccountPanel();
        game.Finger.Tap("Guest");
        game.Until(() => game.AtMainScreen, "the main screen");
        return game;
    }

    private static double Cash(GameStart game) =>
        game.Run(() => InventoryManager.instance?.Resources?[UserResourcesKey.Cash] ?? 0);

    private static string Shown(GameStart game) => game.Run(() => Find<UpperHUDHandler>(game).money.Text);

    private static string Grouped(double amount) => ((long)amount).ToString();

    private static string Digits(string? text) => new((text ?? "").Where(char.IsDigit).ToArray());

    public void Dispose()
    {
        try
        {
            Directory.Delete(_device, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file cleanup.
        }
    }
}
