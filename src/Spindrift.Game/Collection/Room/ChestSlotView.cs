using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Room;

/// <summary>A slot of the treasure room: its stored chest with the key price, or an empty slot.</summary>
public sealed class ChestSlotView : Component
{
    public required Node m_chestSlot { get; init; }

    public required Node m_emptySlot { get; init; }

    public required ChestRigs m_chestSpine { get; init; }

    /// <summary>The glow that shows when the keys at hand open the chest.</summary>
    public required Node m_openableEffect { get; init; }

    public required Label m_keysRequired { get; init; }

    public Chest ChestType { get; private set; } = Chest.Empty;

    public void SetupChest(IChest chest, int price, double keys)
    {
        m_chestSlot.SetActive(true);
        m_emptySlot.SetActive(false);
        ChestType = chest.ChestType;
        m_chestSpine.SetChestSkin(chest, null);
        m_keysRequired.Text = "x" + price;
        var openable = keys >= price;
        m_chestSpine.Play(openable ? "openable" : "idle_closed", loop: true);
        m_openableEffect.SetActive(openable);
    }

    public void EmptyChest()
    {
        ChestType = Chest.Empty;
        m_chestSlot.SetActive(false);
        m_emptySlot.SetActive(true);
    }
}
