using Spindrift.Game.App;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Keys;

/// <summary>The chest count of coins spent: a purchase asks beforehand whether its coins win chests.</summary>
public static class ShopController
{
    /// <summary>
    /// Adds <paramref name="price"/> to the spent-coins estimate and answers how many chests it now wins; 0 during
    /// the scripted tutorial or below the island's threshold. When a chest is due, the back key and every touch
    /// stay blocked until the chest popup takes over ("win.chest").
    /// </summary>
    public static int CheckIfWillWinChests(double price)
    {
        if (TreasuresModel.instance is not { } model)
            return 0;
        model.moneySpentCache += price;
        var app = MVCApplication.instance;
        if (app is null || app.gameStatus < (int)GameStatus.GAMEPLAY_DEFAULT)
            return 0;
        var threshold = model.Threshold;
        if (threshold <= 0 || model.moneySpentCache < threshold)
            return 0;
        if (app.hudManager?.interactionManager is { } touches)
        {
            touches.BlockBackButton = true;
            touches.DisableAllTouches();
            model.InputHeldForChest = true;
        }
        // Single precision, as the server's chest count is made.
        return (int)MathF.Floor((float)model.moneySpentCache / (float)threshold);
    }
}
