using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Popup;

/// <summary>A slot picture of the chest popup: the stored chest's kind, or an empty slot; tapped to swap into it.</summary>
public sealed class ChestSpriteSlotView : Component
{
    public const string EmptyPicture = "chests/empty-slot";

    public required Image m_chestimage { get; init; }

    public required Button m_button { get; init; }

    public Chest ChestType { get; private set; } = Chest.Empty;

    public int SlotIndex { get; private set; }

    /// <summary>Raised by a tap while the slot takes taps.</summary>
    public event Action<ChestSpriteSlotView>? Chosen;

    protected override void Awake() => m_button.Clicked += () => Chosen?.Invoke(this);

    public static string PictureOf(Chest kind) =>
        kind == Chest.Empty ? EmptyPicture : "chests/" + kind.ToString().ToLowerInvariant();

    public void FillSlot(Chest chestType, int slotIndex)
    {
        ChestType = chestType;
        SlotIndex = slotIndex;
        m_chestimage.PictureKey = PictureOf(chestType);
        m_chestimage.Node.SetActive(true);
    }

    public void EmptySlot()
    {
        ChestType = Chest.Empty;
        m_chestimage.PictureKey = EmptyPicture;
        m_button.Interactable = false;
    }

    public void EnableButton(bool state) => m_button.Interactable = state;
}
