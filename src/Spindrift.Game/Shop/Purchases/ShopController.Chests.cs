using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Shop.Purchases;

public sealed partial class ShopController
{
    /// <summary>
    /// Adds <paramref name="price"/> to the spent-coins estimate and answers how many chests it now wins; 0 without
    /// chests, during the scripted tutorial or below the island's threshold. When a chest is due, the back key and
    /// every touch stay blocked until the chest popup takes over ("win.chest").
    /// </summary>
    public static int CheckIfWillWinChests(double price)
    {
        if (Host.Current?.Slots.Get<IChestSpending>() is not { } spending)
            return 0;
        spending.moneySpentCache += price;
        var app = MVCApplication.instance;
        if (app is null || app.gameStatus < (int)GameStatus.GAMEPLAY_DEFAULT)
            return 0;
        var threshold = spending.Threshold;
        if (threshold <= 0 || spending.moneySpentCache < threshold)
            return 0;
        if (app.hudManager?.interactionManager is { } touches)
        {
            touches.BlockBackButton = true;
            touches.DisableAllTouches();
            spending.InputHeldForChest = true;
        }
        // Single precision, as the server's chest count is made.
        return (int)MathF.Floor((float)spending.moneySpentCache / (float)threshold);
    }
}
