using Spindrift.Engine;
using Spindrift.Game.Shop.Catalogue;

namespace Spindrift.Game.Shop.Store;

/// <summary>
/// A group of shop cells, one per item its "ShopAvailability" list names, made once: the shop asks at every
/// opening, and a filled group stays as it is. An id the catalogue does not hold is skipped with a warning.
/// </summary>
public sealed class ShopItemGroupHUD
{
    private readonly List<ShopItemHUD> _cells = [];
    private bool _filled;

    public required string KeyGroup { get; init; }

    /// <summary>Where the cells go.</summary>
    public required Node Content { get; init; }

    public required Func<ShopItem, ShopItemHUD> MakeCell { get; init; }

    public IReadOnlyList<ShopItemHUD> Cells => _cells;

    public void FillGroup()
    {
        if (_filled)
            return;
        _filled = true;
        var ids = CatalogueDocument.Ids(CatalogueDocument.Section("ShopAvailability")?[KeyGroup]) ?? [];
        foreach (var id in ids)
        {
            if (ShopData.LoadItem(id) is not { } item)
            {
                Host.Current?.Log.Warn(
                    "shop",
                    $"Shop group \"{KeyGroup}\" names \"{id}\", which is no item; it is skipped."
                );
                continue;
            }
            var cell = MakeCell(item);
            Content.Add(cell.Node);
            _cells.Add(cell);
        }
    }
}
