using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;

namespace Spindrift.Game.App.Startup;

/// <summary>The top bar as the wallet refreshes it.</summary>
public sealed class WalletDisplay(UpperHUDHandler hud) : IWalletDisplay
{
    public void UpdateMainTexts() => hud.UpdateMainTexts();

    public void UpdateGold() => hud.UpdateGold(0);

    public void UpdateShield() => hud.UpdateShield(false);
}
