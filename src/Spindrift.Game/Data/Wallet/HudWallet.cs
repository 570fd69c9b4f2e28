using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Hud;

namespace Spindrift.Game.Data.Wallet;

/// <summary>The wallet as the top bar and the side menu read it; stars are the player's experience.</summary>
public sealed class HudWallet(Func<InventoryManager?> wallet) : IHudWallet
{
    public void Read(HudResource resource, Action<double> answer)
    {
        if (wallet() is { } inventory)
            inventory.GetResource(KeyOf(resource), answer);
    }

    public static UserResourcesKey KeyOf(HudResource resource) =>
        resource switch
        {
            HudResource.Stars => UserResourcesKey.Exp,
            HudResource.Coins => UserResourcesKey.Cash,
            HudResource.Spins => UserResourcesKey.Spins,
            HudResource.Shields => UserResourcesKey.Shields,
            _ => UserResourcesKey.Gems,
        };
}
