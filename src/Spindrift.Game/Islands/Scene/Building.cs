using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands.Scene;

/// <summary>One level object of a base: the picture of its building at that level, normal or damaged.</summary>
public sealed class Building : Component
{
    /// <summary>Soot over a damaged building below the top level, whose own damaged picture is the top level's.</summary>
    private static readonly Color Soot = Color.Hex("B9ABC8");

    private const float DamagedTilt = -4f;

    public required BuildingType BuildingType { get; set; }

    /// <summary>This object's level, 0 to 4.</summary>
    public required int CurrentBuildingNumber { get; set; }

    public required string BuildingSprite { get; set; }

    public required string BuildingDamagedSprite { get; set; }

    public Image BuildingImage => Node.GetComponent<Image>() ?? throw new InvalidOperationException("No image.");

    /// <summary>The last price computed for this level.</summary>
    public double Price { get; set; }

    public BuildingBase? Base => Node.Parent?.GetComponent<BuildingBase>();

    /// <summary>Shows the damaged look or the normal one.</summary>
    public void ShowDamaged(bool damaged)
    {
        var image = BuildingImage;
        var top = CurrentBuildingNumber >= BuildingLevels.Top;
        image.PictureKey = damaged && top ? BuildingDamagedSprite : BuildingSprite;
        image.Color = damaged && !top ? Soot : Color.White;
        Node.Rotation = new Vector3(0, 0, damaged && !top ? DamagedTilt : 0);
    }
}
