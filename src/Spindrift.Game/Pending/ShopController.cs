namespace Spindrift.Game.Pending;

/// <summary>The chest count of coins spent, until the chests land: no chest is ever due.</summary>
public static class ShopController
{
    public static int CheckIfWillWinChests(double price) => 0;
}
