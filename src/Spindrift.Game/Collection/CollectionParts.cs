using Spindrift.Game.Collection.Keys;
using Spindrift.Game.Collection.Popup;
using Spindrift.Game.Collection.Room;

namespace Spindrift.Game.Collection;

/// <summary>What the keys and chests hand the rest of the scene: the model, the controller, the two screens and the unlock pages.</summary>
public sealed record CollectionParts
{
    public required TreasuresModel Model { get; init; }

    public required TreasuresController Controller { get; init; }

    public required ChestPopupHandler ChestPopup { get; init; }

    public required TreasuresHUDHandler Room { get; init; }

    /// <summary>The feature-unlocked popup's pages of new cards and pets.</summary>
    public required Unlocks.UnlockPages UnlockPages { get; init; }
}
