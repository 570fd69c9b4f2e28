/*
 * Plays the wheel's server in memory. A request that goes through Answer records its event,
 * changes Stored at once, takes a snapshot, and then posts the reply to the host or queues it
 * while Holding is set. The wallet so has two views: Stored moves with the request, Cached only
 * when a reply is delivered. Code that writes Stored directly must call SyncCache before Cached
 * shows it.
 */
using Spindrift.Engine;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Server;

namespace Spindrift.Testing.Wheel;

/// <summary>
/// The wheel's server events with the server's own rules, answered on the game's thread a frame later: a turn
/// costs its multiplier in spins, shields stop at the cap, refills stop at the spin cap. Answers can be held.
/// </summary>
public sealed class FakeWheelServer(Host host) : IWheelServer
{
    public const int MaxShields = 4;
    public const int MaxSpins = 150;

    private readonly Queue<Action> _held = new();
    private Dictionary<string, double> _cache = [];

    /// <summary>The stored wallet.</summary>
    public Dictionary<string, double> Stored { get; } = [];

    public int GameStatus { get; set; } = 20000;

    /// <summary>Milliseconds since 1970, 0 unset.</summary>
    public double NextSpinEarned { get; set; }

    public int UpgradeNumber { get; set; }

    public int UpgradeLevels { get; set; } = 13;

    public bool Holding { get; set; }

    public List<string> Events { get; } = [];

    public double Cached(string resource) => _cache.GetValueOrDefault(resource);

    /// <summary>
    /// Copies the wallet, so later changes to Stored stay out of Cached until the next sync.
    /// </summary>
    public void SyncCache() => _cache = new Dictionary<string, double>(Stored);

    public void IncrementWithSpin(string resource, long value, int multiplier, Action<WheelAnswer> done) =>
        Answer(
            $"IncrementUserDataWithSpin {resource} {value} x{multiplier}",
            done,
            () =>
            {
                Stored[ResourceNames.Spins] = Stored.GetValueOrDefault(ResourceNames.Spins) - multiplier;
                // Reads the wallet after the cost is written, so a prize of spins adds to what is
                // left: 40 spins at x3 winning 10 give 40 - 3 + 10 = 47. The value is added as
                // passed, not multiplied.
                Stored[resource] = Stored.GetValueOrDefault(resource) + value;
                if (resource == ResourceNames.Shields)
                    Stored[resource] = Math.Min(Stored[resource], MaxShields);
            }
        );

    public void SpendSpinsForRaid(int spins, int gameStatus, Action<WheelAnswer> done) =>
        Answer(
            $"ConsumeResourcesSetStatus {spins} {gameStatus}",
            done,
            () =>
            {
                Stored[ResourceNames.Spins] = Stored.GetValueOrDefault(ResourceNames.Spins) - spins;
                GameStatus = gameStatus;
            }
        );

    public void GetSpins(Action<WheelAnswer> done) => Answer("GetSpins", done, () => { });

    public void AddSpins(int spins, double nextSpinEarned, Action<WheelAnswer> done) =>
        Answer(
            $"AddSpins {spins}",
            done,
            () =>
            {
                // A wallet of 145 given 10 has room for 5 and ends at 150; one of 160 has room 0
                // and keeps its 160, where a negative room would take spins away.
                var room = Math.Max(0, MaxSpins - Stored.GetValueOrDefault(ResourceNames.Spins));
                Stored[ResourceNames.Spins] = Stored.GetValueOrDefault(ResourceNames.Spins) + Math.Min(spins, room);
                NextSpinEarned = nextSpinEarned;
            }
        );

    /// <summary>The next upgrade is refused, as a server that holds no card for the player would.</summary>
    public bool RefuseUpgrade { get; set; }

    public void UpgradeRoulette(Action<WheelAnswer> done, Action refused)
    {
        if (RefuseUpgrade)
        {
            // A refusal is recorded but leaves the wallet and the upgrade number alone, and it is
            // posted even while Holding is set.
            Events.Add("UpgradeRoulette");
            host.Post(refused);
            return;
        }
        Answer(
            "UpgradeRoulette",
            done,
            () =>
            {
                Stored[ResourceNames.RouletteUpgrade] = Stored.GetValueOrDefault(ResourceNames.RouletteUpgrade) - 1;
                UpgradeNumber++;
            }
        );
    }

    /// <summary>The coins the player has won on the wheel, as the player's statistics keep them.</summary>
    public long EarnedCoins { get; private set; }

    public void CountCoinsEarned(long coins) => EarnedCoins += coins;

    /// <summary>Lets every held answer through.</summary>
    public void Release()
    {
        // Cleared first, so later requests are posted and not queued; the held answers go out in
        // the order they were asked.
        Holding = false;
        while (_held.TryDequeue(out var answer))
            host.Post(answer);
    }

    private void Answer(string name, Action<WheelAnswer> done, Action change)
    {
        Events.Add(name);
        change();
        // Taken after the change and before any wait, so a held answer keeps the amounts of its
        // own request even if later ones change Stored.
        var answer = Snapshot();
        void Reply()
        {
            // Synced before the callback runs, so a caller reading Cached inside it sees the
            // changed wallet.
            SyncCache();
            done(answer);
        }
        if (Holding)
            _held.Enqueue(Reply);
        else
            host.Post(Reply);
    }

    private WheelAnswer Snapshot() =>
        new()
        {
            UserResources = new Dictionary<string, double>(Stored),
            GameStatus = GameStatus,
            NextSpinEarned = NextSpinEarned,
            CurrentTime = host.Clock.UtcNow.ToUnixTimeMilliseconds(),
            RouletteUpgradeNumber = UpgradeNumber,
            RouletteType = "Default",
        };
}
