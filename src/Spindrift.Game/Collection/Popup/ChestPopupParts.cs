/*
 * Hands the popup's widgets from ChestPopupScreen.Build to the code that runs the popup, which can
 * then write texts, change pictures and switch nodes on or off without searching the tree by name.
 * Each property is required and init-only, so leaving one out of the initializer does not compile.
 * The references stay fixed while the widgets behind them change, and a copy made with "with"
 * shares the same nodes.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Collection.Popup;

/// <summary>The chest popup's widgets, as its builder made them.</summary>
public sealed record ChestPopupParts
{
    public required Node Root { get; init; }
    public required Image Veil { get; init; }
    /// <summary>
    /// One view per stored-chest place, left to right; Build sets no SlotIndex, which stays 0 until
    /// FillSlot gives it.
    /// </summary>
    public required IReadOnlyList<ChestSpriteSlotView> chestSlot { get; init; }
    public required IReadOnlyList<Image> chestsOnQueueImages { get; init; }
    public required Node chestFound { get; init; }
    /// <summary>
    /// Holds the same name as chestName_top but sits 5 units lower as its dark edge, so both labels
    /// need the same text.
    /// </summary>
    public required Label chestName_bot { get; init; }
    public required Label chestName_top { get; init; }
    public required Label keysAmount { get; init; }
    public required Label cardsAmount { get; init; }
    public required Node cardCountBox { get; init; }
    public required Label chestDescription { get; init; }
    public required Label chestDiscardText { get; init; }
    /// <summary>
    /// Build puts a single label here, the one on the open button.
    /// </summary>
    public required IReadOnlyList<Label> keysToOpenChest { get; init; }
    public required Node chestFirstPosition { get; init; }
    public required Node centerOfScreen { get; init; }
    public required Node bottomOfScreen { get; init; }
    public required ChestRigs chestSpine { get; init; }
    public required CardView cardView { get; init; }
    public required Node cardAux { get; init; }
    public required ButtonWidget openLaterButton { get; init; }
    public required ButtonWidget openNowButton { get; init; }
    public required ButtonWidget swapButton { get; init; }
    public required ButtonWidget backButton { get; init; }
    public required Node discardOption { get; init; }
    public required ButtonWidget discardConfirm { get; init; }
    public required ButtonWidget discardBack { get; init; }
    public required Node chestSlotsPanel { get; init; }
    public required Node chestSlotsFocus { get; init; }
    public required Node chestSlotsText { get; init; }
    public required Node chestQueuePanel { get; init; }
    public required Node titleChest { get; init; }
    /// <summary>
    /// Holds ChestPopupScreen.MiniCardSlots images, so an index must stay below that count.
    /// </summary>
    public required IReadOnlyList<Image> miniCards { get; init; }
    public required Node miniCardsHolder { get; init; }
    public required Label miniCardstext { get; init; }
    public required Node extraCardObj { get; init; }
    public required ButtonWidget watchVideo { get; init; }
    public required ButtonWidget declineVideo { get; init; }
    public required Node popupFailAds { get; init; }
    public required ButtonWidget retryVideo { get; init; }
    public required ButtonWidget failedOk { get; init; }
    public required Node earnImage { get; init; }
    public required Image earnIcon { get; init; }
    public required Label earnText { get; init; }

    /// <summary>A full-screen tap that hurries a face-up card into the wallet.</summary>
    public required Button cardTap { get; init; }
}
