using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pending;

/// <summary>The chest popup, until it is built: offered chests are not shown and it closes at once.</summary>
public sealed class ChestPopupHandler
{
    public void ActivatePopUp(IReadOnlyList<Chest> chests, Action closeCB) => closeCB();

    public void ActivatePopupFromPreviousInventory(IReadOnlyList<Chest> chests, Action closeCB) => closeCB();
}
