using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Popup;

/// <summary>A slot picture of the chest popup: the stored chest's kind, or an empty slot; tapped to swap into it.</summary>
public sealed class ChestSpriteSlotView : Component
{
    public required Image m_chestimage { get; init; }

    public required Button m_button { get; init; }

    public Chest ChestType { get; private set; } = Chest.Empty;

    public int SlotIndex { get; private set; }

    /// <summary>Raised by a tap while the slot takes taps.</summary>
    public event Action<ChestSpriteSlotView>? Chosen;

    protected override void Awake() => m_button.Clicked += OnClick;

    /// <summary>The picture's button: the popup swaps the waiting chest into this slot.</summary>
    public void OnClick() => Chosen?.Invoke(this);

    public void FillSlot(Chest chestType, int slotIndex)
    {
        ChestType = chestType;
        SlotIndex = slotIndex;
        m_chestimage.PictureKey = GetChestUtils.GetChestSprite(chestType);
        m_chestimage.Node.SetActive(true);
    }

    public void EmptySlot()
    {
        ChestType = Chest.Empty;
        m_chestimage.PictureKey = GetChestUtils.EmptyChestSprite;
        m_button.Interactable = false;
    }

    public void EnableButton(bool state) => m_button.Interactable = state;
}
