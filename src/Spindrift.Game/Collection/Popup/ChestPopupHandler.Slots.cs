using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Collection.Popup;

// The slots side of a won chest: stored for later, swapped with a stored chest, or discarded when all are full.
public sealed partial class ChestPopupHandler
{
    /// <summary>
    /// The current chest's place in the model's slot list. Won chests are appended as they are won, so the chests
    /// still to decide are the list's last ones, the current one first among them.
    /// </summary>
    private int CurrentIndex =>
        currentScreen == ChestScreen.GENERAL ? Model.ChestSlots.Count - m_chestsToReceive.Count : -1;

    /// <summary>The slot list's chests that are in place: not counting the won chests still to decide.</summary>
    private int PlacedCount =>
        currentScreen == ChestScreen.GENERAL
            ? Math.Max(0, Model.ChestSlots.Count - m_chestsToReceive.Count)
            : Model.ChestSlots.Count;

    /// <summary>
    /// Every slot holds a stored chest, so the waiting one may be swapped with one of them. Chests won together all
    /// sit in the slot list at once, so a longer list alone does not mean that: with places still free, the current
    /// chest goes into one by open later and there is nothing to swap with.
    /// </summary>
    private bool SlotsFull => PlacedCount >= GetChestUtils.GetMaxAmountChest();

    /// <summary>Refreshes the slot pictures; with <paramref name="enabled"/> the stored ones take a tap to swap.</summary>
    public void ChestSlots(bool enabled)
    {
        Parts.chestSlotsText.SetActive(enabled);
        var placed = PlacedCount;
        for (var i = 0; i < Parts.chestSlot.Count; i++)
        {
            var slot = Parts.chestSlot[i];
            slot.EnableButton(enabled);
            if (i < placed)
                slot.FillSlot(Model.ChestSlots[i], i);
            else
                slot.EmptySlot();
        }
    }

    /// <summary>Open later: the chest goes to its slot, or, with every slot taken, the discard panel opens.</summary>
    public void CheckDiscardChest()
    {
        if (CurrentIndex is >= 0 and var index && index < GetChestUtils.GetMaxAmountChest())
        {
            MoveChestToInventory(index);
            return;
        }
        Parts.miniCardsHolder.SetActive(false);
        Parts.chestDescription.Node.SetActive(false);
        Parts.openNowButton.Node.SetActive(false);
        Parts.openLaterButton.Node.SetActive(false);
        Parts.swapButton.Node.SetActive(true);
        ChestSlots(false);
        Parts.discardOption.SetActive(true);
        // The swap choice sits between the panel's two, over it.
        Parts.swapButton.Node.SetAsLastSibling();
        Play("Play_DiscardChest");
        Parts.chestDiscardText.ShowLocalized(() =>
            Localization
                .GetText("treasure_chestsFull")
                .Replace(
                    "{0}",
                    Localization.GetText(
                        "treasure_chest" + (GetCurrentChest()?.GetType().Name ?? nameof(RegularChest))
                    ),
                    StringComparison.Ordinal
                )
        );
    }

    /// <summary>
    /// Stores the chest: the server already holds it in the slot list, so nothing is sent; it flies into its
    /// picture and the popup moves on.
    /// </summary>
    private void MoveChestToInventory(int target)
    {
        if (GetCurrentChest() is not { } chest)
            return;
        Parts.openLaterButton.Node.SetActive(false);
        Parts.openNowButton.Node.SetActive(false);
        Parts.swapButton.Node.SetActive(false);
        ChestSlots(false);
        Parts.chestSlot[target].EmptySlot();
        Parts.miniCardsHolder.SetActive(false);
        Parts.chestDescription.Node.SetActive(false);
        Parts.titleChest.SetActive(false);
        Parts.cardCountBox.SetActive(false);
        app.InGamePlayNotify(MVCNotifications.Treasures.openChestLater, null, [chest]);
        Invoke(() => FlyInto(Parts.chestSlot[target].Node, OnChestDecisionMade), 0.1f);
        Invoke(() => ChestSlotsAfterStore(target), 0.7f);
    }

    /// <summary>After a store the stored chest shows in its picture, though it is still counted as undecided.</summary>
    private void ChestSlotsAfterStore(int target)
    {
        ChestSlots(false);
        if (target < Model.ChestSlots.Count)
            Parts.chestSlot[target].FillSlot(Model.ChestSlots[target], target);
    }

    /// <summary>The chest shrinks to a tenth and flies into a slot picture in 0.5 s.</summary>
    private void FlyInto(Node picture, Action arrived) =>
        GetChestUtils.MoveChestToInventory(
            Parts.chestSpine.Node,
            Parts.Root.InverseTransformPoint(picture.WorldPosition) with
            {
                Z = 0,
            },
            arrived
        );

    /// <summary>The player picks a stored chest to exchange with the waiting one.</summary>
    public void ShowSlotsToSwap()
    {
        Parts.cardCountBox.SetActive(false);
        Parts.chestSlotsFocus.SetActive(true);
        Parts.openNowButton.Node.SetActive(false);
        Parts.swapButton.Node.SetActive(false);
        ChestSlots(true);
        Parts.discardOption.SetActive(false);
    }

    /// <summary>
    /// Exchanges the waiting chest with the chosen stored one; the same kind needs no exchange on the server. The
    /// chest taken out is then decided in its place.
    /// </summary>
    public void Swap(ChestSpriteSlotView chosen)
    {
        if (GetCurrentChest() is not { } chest || chosen.ChestType == Chest.Empty)
            return;
        foreach (var slot in Parts.chestSlot)
            slot.EnableButton(false);
        Parts.chestSlotsFocus.SetActive(false);
        Parts.chestSlotsText.SetActive(false);
        if (Model.ChestSlots[chosen.SlotIndex] == chest.ChestType)
        {
            SwapMovement(chosen);
            return;
        }
        UserDB.SwapRegularChest(
            chosen.SlotIndex,
            CurrentIndex,
            record =>
            {
                Model.LoadModel(record, updateCache: true);
                SwapMovement(chosen);
            },
            null
        );
    }

    private void SwapMovement(ChestSpriteSlotView chosen)
    {
        var slotPosition = Parts.Root.InverseTransformPoint(chosen.Node.WorldPosition) with { Z = 0 };
        var taken = chosen.ChestType;
        FlyInto(chosen.Node, () => InitPopupSwap(slotPosition));
        m_chestsToReceive[0] = new RegularChest(taken);
    }

    private void InitPopupSwap(Vector3 slotPosition)
    {
        hasAlreadyOpened = false;
        foreach (var picture in Parts.chestsOnQueueImages)
            picture.Node.SetActive(false);
        Parts.cardsAmount.Text = "0";
        ResetControls();
        Parts.miniCardsHolder.SetActive(false);
        if (GetCurrentChest() is not { } chest)
            return;
        Parts.chestSpine.SetChestSkin(
            chest,
            () =>
            {
                SetKeyAmountRequiredToOpen(chest);
                ActivateRemaingPopUpItems(chest);
                Parts.miniCardsHolder.SetActive(false);
                StartCurrentChestMovement(chest, slotPosition, OnArriveAfterSwap);
            }
        );
    }

    /// <summary>The chest taken out arrives; the slots are still full, so the discard panel opens again for it.</summary>
    private void OnArriveAfterSwap()
    {
        MoveChestToCenter();
        Parts.titleChest.SetActive(true);
        GetChestUtils.SetChestIdleAnimation(Parts.chestSpine);
        CheckDiscardChest();
        Invoke(() => Parts.cardCountBox.SetActive(true), 0.5f);
    }

    /// <summary>Back from the discard panel to the usual choices.</summary>
    public void BackFromDiscard()
    {
        Parts.discardOption.SetActive(false);
        Parts.miniCardsHolder.SetActive(true);
        Parts.chestDescription.Node.SetActive(true);
        Parts.openNowButton.Node.SetActive(currentScreen != ChestScreen.PET);
        Parts.openLaterButton.Node.SetActive(currentScreen == ChestScreen.GENERAL);
        Parts.swapButton.Node.SetActive(SlotsFull);
    }

    /// <summary>The chest breaks; once it has, the server forgets it and the popup moves on 2 s later.</summary>
    public void BreakChest()
    {
        Parts.cardCountBox.SetActive(false);
        Parts.discardOption.SetActive(false);
        Parts.swapButton.Node.SetActive(false);
        Play("Play_ChestBreak");
        Parts.chestSpine.Play("destroy", loop: false);
    }

    private void EndBreakChest()
    {
        if (GetCurrentChest() is not { } chest)
            return;
        var spine = Parts.chestSpine.Node;
        Effects.PlayAt("BreakChest" + chest.ChestType, spine.WorldPosition);
        spine.SetActive(false);
        UserDB.DiscardRegularChest(
            chest.ChestType,
            record =>
            {
                Model.LoadModel(record, updateCache: true);
                Invoke(ProceedToNextChest, 2);
            },
            null
        );
    }
}
