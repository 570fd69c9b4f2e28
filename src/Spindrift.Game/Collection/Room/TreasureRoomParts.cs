/*
 * Carries the nodes, labels, buttons and rig that TreasureRoomScreen.Build makes over to
 * TreasuresHUDHandler, which changes their text, visibility and animation while the room runs.
 * Members are required, so an initializer that leaves one out does not compile.
 */
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Collection.Room;

/// <summary>The treasure room's widgets, as its builder made them.</summary>
public sealed record TreasureRoomParts
{
    public required PopupParts Frame { get; init; }
    public required Label keyTimer { get; init; }
    public required Node nextKeyLine { get; init; }
    public required Node keysFullLine { get; init; }
    public required Label keyCount { get; init; }
    public required Node keyCounter { get; init; }
    public required Label keyToClaimCount { get; init; }
    public required Rig turtleSkeleton { get; init; }
    public required IReadOnlyList<ChestSlotView> chestSlotsView { get; init; }
    /// <summary>
    /// Runs parallel to chestSlotsView: the handler uses one index for both lists, so they need
    /// equal length and order.
    /// </summary>
    public required IReadOnlyList<Button> chestSlotButtons { get; init; }
    public required Button keyClaimButton { get; init; }

    /// <summary>The claim button's greyed form, shown while no key is ready.</summary>
    public required Node claimWaiting { get; init; }
    public required Node groupSpineFollow { get; init; }
    public required Node claimKeyFX { get; init; }
    public required Node keysReadyFX { get; init; }
    public required Node keySparks { get; init; }
}
