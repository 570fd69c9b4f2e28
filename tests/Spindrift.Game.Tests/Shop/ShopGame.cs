using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Shop;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Shop;

/// <summary>A guest at the wheel with the shop plugged in, and what the shop tests read and set of it.</summary>
internal sealed class ShopGame : IDisposable
{
    private readonly TempFolder _folder = new();

    public ShopGame(World world)
    {
        World = world;
        Game = GameStart.AsGuest(world, _folder.Path);
    }

    public World World { get; }

    public GameStart Game { get; private set; }

    public Finger Finger => Game.Finger;

    public ShopParts Parts => Game.Run(() => Game.InMain<HUDManager>().parts.Get<ShopParts>());

    /// <summary>The flow's open screens, bottom first.</summary>
    public IReadOnlyList<FlowScreen> Opened => Game.Run(() => Game.Host.Slots.Get<FlowManager>()!.Opened.ToList());

    public JsonObject Stored => World.Stored(Game.PlayerId);

    public double StoredAmount(string resource) => Stored["UserResources"]?[resource]?.GetValue<double>() ?? 0;

    /// <summary>Sets one resource on the server and waits for the wallet to hold it.</summary>
    public void Set(UserResourcesKey resource, double amount)
    {
        var set = false;
        Game.Run(() =>
        {
            InventoryManager.instance!.SetResource(resource, amount, _ => set = true);
            return true;
        });
        Game.Until(() => set, "the wallet");
        Game.Run(() =>
        {
            Game.InMain<Spindrift.Game.Interface.Hud.UpperHUDHandler>().UpdateMainTexts();
            return true;
        });
    }

    public void Tap(string name, int frames = 30)
    {
        Game.Until(() => Finger.CanTap(name), name);
        Finger.Tap(name);
        Game.Frames(frames);
    }

    /// <summary>Drags the shop's list, as a finger scrolls, until <paramref name="name"/> can be tapped.</summary>
    public void ScrollTo(string name)
    {
        for (var drag = 0; drag < 6 && !Finger.CanTap(name); drag++)
        {
            Finger.Swipe(new System.Numerics.Vector2(360, 500), new System.Numerics.Vector2(360, 800), steps: 12);
            Game.Frames(40);
        }
    }

    public void Seconds(double seconds) => Game.Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>Moves the world's clock on, and the game's frames with it.</summary>
    public void Advance(TimeSpan time)
    {
        World.Time.Advance(time);
        Game.Frames(70);
    }

    public void Until(Func<bool> condition, string what) => Game.Until(condition, what);

    public T Run<T>(Func<T> read) => Game.Run(read);

    public void Run(Action action) =>
        Game.Run(() =>
        {
            action();
            return true;
        });

    /// <summary>The same device starts the game again, and plays until the wheel or an announcement in front of it.</summary>
    public void Restart()
    {
        Game.Dispose();
        Game = new GameStart(World, _folder.Path);
        Game.Until(
            () =>
                Game.Run(FlowManager.CurrentOpenedScreen) == nameof(FlowScreen.ContextualPopup)
                || Game.Finger.CanTap("Menu"),
            "the main screen or an announcement"
        );
    }

    public IReadOnlyList<string> Errors => Game.Run(() => Game.Host.Log.Errors.Select(e => e.Message).ToList());

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }
}
