using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Islands.Construction;

/// <summary>The row of one base in the build popup: the building's name, its five levels and the action button.</summary>
public sealed class BuildPopUpRow : Component
{
    public required int BaseIndex { get; init; }

    public required Label BuildingName { get; init; }

    public required IReadOnlyList<BuildPopUpItem> Items { get; init; }

    public required Button Action { get; init; }

    public required Image ActionPicture { get; init; }

    public required Label ActionCaption { get; init; }

    public required Label ActionPrice { get; init; }

    public required Node ActionCoin { get; init; }

    /// <summary>Shown in place of the button when every level is bought.</summary>
    public required Node Done { get; init; }

    /// <summary>The countdown of the base's attack protection.</summary>
    public required Label Protection { get; init; }
}
