using Spindrift.Engine;

namespace Spindrift.Game.Pending;

/// <summary>
/// The client's copy of the wallet, until the wallet of the player data lands: reads and local changes only; a
/// missing key reads as 0.
/// </summary>
public sealed class InventoryManager
{
    private readonly Dictionary<UserResourcesKey, double> _resources = [];

    public static InventoryManager Instance
    {
        get
        {
            var host = Host.Current ?? throw new InvalidOperationException("The wallet is read on the host's thread.");
            return host.Slots.GetOrAdd(() => new InventoryManager());
        }
    }

    public event Action? Changed;

    public double GetResource(UserResourcesKey key) => _resources.GetValueOrDefault(key);

    public bool CanBuy(UserResourcesKey key, double price) => GetResource(key) >= price;

    public void UpdateLocalResource(UserResourcesKey key, double delta) => SetResource(key, GetResource(key) + delta);

    public void SetResource(UserResourcesKey key, double amount)
    {
        _resources[key] = amount;
        Changed?.Invoke();
    }
}
