using Spindrift.Game.Interface.Hud;

namespace Spindrift.Game.Data.Wallet;

/// <summary>The top bar as the wallet refreshes it after a change.</summary>
public sealed class HudWalletDisplay(UpperHUDHandler hud) : IWalletDisplay
{
    public void UpdateMainTexts() => hud.UpdateMainTexts();

    public void UpdateGold() => hud.UpdateGold(0);

    public void UpdateShield() => hud.UpdateShield(false);
}
