using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Pets.Panel;

/// <summary>What a mission item's builder hands it.</summary>
public sealed record PetQuestItemParts
{
    public required Rig m_skeletonAnimation { get; init; }

    /// <summary>The ribbon behind the title, coloured by the mission's objective.</summary>
    public required Image m_ribbon { get; init; }

    public required Label m_title { get; init; }

    public required Label m_description { get; init; }

    public required BarWidget m_progressBar { get; init; }

    public required Label m_timerText { get; init; }

    public required BarWidget m_cooldownBar { get; init; }

    public required Label m_lockedText { get; init; }

    public required Node m_missionObject { get; init; }

    public required Node m_coolDownObject { get; init; }

    public required Node m_lockedObject { get; init; }

    /// <summary>The claim and video buttons.</summary>
    public required Node m_pnlRight { get; init; }

    public required ButtonWidget m_buttonClaim { get; init; }

    public required ButtonWidget m_buttonSkip { get; init; }

    /// <summary>The skip for gems, offered on a running mission and on a cooldown.</summary>
    public required ButtonWidget m_buttonGems { get; init; }

    public required Node m_condition_container { get; init; }

    public required Node m_objective_container { get; init; }

    /// <summary>What slides out and in again when a new mission is drawn.</summary>
    public required Node m_body { get; init; }
}
