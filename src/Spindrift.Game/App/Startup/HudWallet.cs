using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Hud;
using InventoryManager = Spindrift.Game.Data.Wallet.InventoryManager;

namespace Spindrift.Game.App.Startup;

/// <summary>The wallet's last server copy as the top bar and the side menu read it.</summary>
public sealed class HudWallet(InventoryManager wallet) : IHudWallet
{
    public void Read(HudResource resource, Action<double> answer) =>
        wallet.GetResource(
            resource switch
            {
                HudResource.Stars => UserResourcesKey.Exp,
                HudResource.Coins => UserResourcesKey.Cash,
                HudResource.Spins => UserResourcesKey.Spins,
                HudResource.Shields => UserResourcesKey.Shields,
                _ => UserResourcesKey.Gems,
            },
            answer
        );
}
