using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Pets.Screens;

/// <summary>What the pet room's builder hands its handler.</summary>
public sealed record PetRoomParts
{
    public required PopupParts Frame { get; init; }

    public required Label m_levelText { get; init; }

    public required ButtonWidget m_selectButton { get; init; }

    public required ButtonWidget m_levelUpButton { get; init; }

    public required Node m_chestPanel { get; init; }

    public required Node m_chestPanelLocked { get; init; }

    public required Node m_tokenPanel { get; init; }

    public required Node m_tokenPanelLocked { get; init; }

    public required Node m_petRoomTouchBlocker { get; init; }

    public required Node m_loading { get; init; }

    /// <summary>Per grade, bronze to gold: the counter's holder, its text and its picture.</summary>
    public required IReadOnlyList<(Node Container, Label Text, Image Image)> m_tokens { get; init; }

    public required Rig m_chestSpine { get; init; }

    public required IReadOnlyList<(Node Slot, Label Text)> m_cardSlotList { get; init; }

    /// <summary>Each pet's rig in the room, one shown.</summary>
    public required IReadOnlyDictionary<PetType, Rig> m_petSpines { get; init; }

    /// <summary>The star that rises beside the pet in a level-up, and the glow behind it.</summary>
    public required Node m_star { get; init; }

    public required Node m_celebration { get; init; }
}
