using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Islands.Scene;

namespace Spindrift.Game.Islands.Construction;

/// <summary>One level of one building in the build popup: its picture and whether it is bought, next, locked or to repair.</summary>
public sealed class BuildPopUpItem : MVCElement
{
    private static readonly Color LockedTint = Color.Hex("BCC3DF");

    public required int Level { get; init; }

    public required Image ItemImage { get; init; }

    public required Node CheckImage { get; init; }

    /// <summary>The wrench mark of a level to repair.</summary>
    public required Node Wrench { get; init; }

    /// <summary>The glow behind the level that comes next.</summary>
    public required Node Highlight { get; init; }

    public BuildingBase? BuildingBaseReference { get; set; }

    public LevelCardState State { get; private set; } = LevelCardState.Locked;

    public bool IsCurrentBuy { get; set; }

    public bool WasPurchased { get; set; }

    /// <summary>Buildings stand on the card's floor at under a quarter of their size on the island, so every level fits.</summary>
    private const float ThumbScale = 0.23f;

    public void SetItemImage(string pictureKey)
    {
        ItemImage.PictureKey = pictureKey;
        ItemImage.NativeSize(ThumbScale);
    }

    public void Show(LevelCardState state)
    {
        State = state;
        IsCurrentBuy = state is LevelCardState.Next or LevelCardState.Repair;
        WasPurchased = state is LevelCardState.Bought or LevelCardState.Repair;
        var locked = state == LevelCardState.Locked;
        ItemImage.Grey = locked;
        ItemImage.Color = locked ? LockedTint : Color.White;
        CheckImage.SetActive(state == LevelCardState.Bought);
        Wrench.SetActive(state == LevelCardState.Repair);
        Highlight.SetActive(IsCurrentBuy);
    }

    /// <summary>Asks the island controller to buy or repair this level's base.</summary>
    public void TryToUpgrade()
    {
        if (BuildingBaseReference is { } b)
            app.InGamePlayNotify(MVCNotifications.Buildings.tryToUpgradeBuilding, b.Node, [b, this]);
    }
}
