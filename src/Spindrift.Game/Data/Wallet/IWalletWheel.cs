using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Wallet;

/// <summary>What the wallet tells the wheel's model; the model registers itself in the host's slots as this.</summary>
public interface IWalletWheel
{
    /// <summary>The bet of the current spin: 1, 2, 3 or 5.</summary>
    int CurrentMultiplier { get; }

    void SetSpinsLeft(int spins);

    /// <summary>The wheel type may have changed: refill the slice chances for it.</summary>
    void FillRouletteSliceChances(RouletteType rouletteType);
}
