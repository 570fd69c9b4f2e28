using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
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

    private static string Shown(GameStart game) =>
        game.Run(() =>
            game.Host.Scenes.Find("MainScene")?.FindComponent<UpperHUDHandler>(includeInactive: true)?.money.Text ?? ""
        );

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
