using System.Numerics;
using Spindrift.Game.App;
using Spindrift.Game.Idle;
using Spindrift.Game.Idle.Economy;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Idle;

/// <summary>A player of the whole game at the wheel, and the moves and reads of the idle screen.</summary>
internal sealed class IdleGame(Player player)
{
    private static readonly Vector2 Low = new(360, 1000);
    private static readonly Vector2 High = new(360, 400);

    public Player Player { get; private set; } = player;

    public IdleParts Parts => Player.Run(() => Player.InMain<HUDManager>().parts.Get<IdleParts>());

    public IslandsIdleModel Model => Parts.Model;

    public double Bank => Player.Run(() => Model.piggyBankAmount);

    public double Stored(string resource) => Player.Stored["UserResources"]?[resource]?.GetValue<double>() ?? 0;

    public int StoredWorkers(int island) =>
        Player
            .Stored["CompletedIsland"]
            ?[island.ToString(System.Globalization.CultureInfo.InvariantCulture)]?["Workers"]?.GetValue<int>()
        ?? 0;

    public IReadOnlyList<string> Errors => Player.Run(() => Player.Host.Log.Errors.Select(e => e.Message).ToList());

    /// <summary>A swipe up from the wheel: the carousel comes down and takes taps.</summary>
    public IdleGame OpenIdle()
    {
        Player.Finger.Swipe(Low, High);
        Player.Until(() => Player.Finger.CanTap("IdleBack"));
        Player.Advance(0.6);
        return this;
    }

    /// <summary>Taps once it can be tapped, then lets a moment pass.</summary>
    public IdleGame Tap(string name, double seconds = 0.8)
    {
        Player.Until(() => Player.Finger.CanTap(name), Player.RealWait);
        Player.Finger.Tap(name);
        Player.Advance(seconds);
        return this;
    }

    public int Page => Player.Run(() => Parts.Screen.idleScrollManager.GetCurrentSliderPage());

    public IdleGame Send(string action, params object[] data)
    {
        Player.Run(() => MVCApplication.Running.InGamePlayNotify(action, null, data));
        return this;
    }
}
