namespace Spindrift.Game.Shop.Purchases;

/// <summary>
/// The coins spent toward the next chest, as the chests keep them: the shop's chest count adds a purchase's price
/// and compares the sum with the island's threshold.
/// </summary>
public interface IChestSpending
{
    /// <summary>The coins last loaded from the server plus the prices added before each purchase.</summary>
    double moneySpentCache { get; set; }

    /// <summary>Coins per chest on the player's island.</summary>
    double Threshold { get; }

    /// <summary>Whether a chest due has blocked the touches and the back key until the chest popup takes over.</summary>
    bool InputHeldForChest { get; set; }
}
