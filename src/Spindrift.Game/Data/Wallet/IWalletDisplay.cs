namespace Spindrift.Game.Data.Wallet;

/// <summary>The top HUD as the wallet refreshes it; the HUD registers itself in the host's slots as this.</summary>
public interface IWalletDisplay
{
    /// <summary>Coins, spins, stars, shields and gems from the wallet's copy.</summary>
    void UpdateMainTexts();

    /// <summary>Moves the coin display to the copy's coins.</summary>
    void UpdateGold();

    void UpdateShield();
}
