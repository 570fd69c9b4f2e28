/*
 * Stands in for the HUD's coin display by reading the wallet's cash each time the game asks for an
 * update; a later wallet change stays unseen until the next one.
 */
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

/// <summary>The top HUD's coin display: what it was last told to show.</summary>
internal sealed class CoinDisplay(Func<double> coins) : IWalletDisplay
{
    /// <summary>
    /// NaN until the first update, so it can't pass for an amount of 0.
    /// </summary>
    public double Shown { get; private set; } = double.NaN;

    public void UpdateMainTexts() => Shown = coins();

    public void UpdateGold() => Shown = coins();

    public void UpdateShield() { }

    public static CoinDisplay On(RaidPlayer player)
    {
        var display = new CoinDisplay(() => player.Player.Wallet.Resources?[UserResourcesKey.Cash] ?? 0);
        player.Player.Run(() => player.Player.Host.Slots.Set<IWalletDisplay>(display));
        return display;
    }
}
