using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands.Scene;

/// <summary>A building plot of an island with its five level objects, of which at most one shows.</summary>
public sealed class BuildingBase : MVCElement
{
    public required IReadOnlyList<Building> Buildings { get; init; }

    /// <summary>The base's on-island button; its icon is the button's own image.</summary>
    public required Node ButtonPosition { get; init; }

    /// <summary>The drifting smoke over a damaged building.</summary>
    public required Node Smoke { get; init; }

    /// <summary>Rubble and fire by a damaged building whose own picture has none, that is below the top level.</summary>
    public required Node Wreck { get; init; }

    /// <summary>The plate under the building that shows its level in stars.</summary>
    public required Node StarPlate { get; init; }

    public Building? CurrentActiveBuilding { get; private set; }

    /// <summary>-1 when nothing is built, else 0 to 4.</summary>
    public int CurrentActiveBuildingNumber { get; private set; } = BuildingLevels.NotBuilt;

    public bool IsBuilt => CurrentActiveBuilding is not null;

    public bool IsDamaged { get; set; }

    /// <summary>End of the base's attack protection, milliseconds since 1970 UTC.</summary>
    public double BuildingProtected { get; set; }

    public bool HoldsMysteryTreasure { get; set; }

    public BaseButtonMode ButtonMode { get; private set; }

    public BuildingType BuildingType => Buildings[0].BuildingType;

    public Island? Island => Node.GetComponentInParent<Island>();

    public Building this[int level] => Buildings[level];

    /// <summary>Sets the level at once; -1 leaves the base unbuilt. Only the active level object is shown.</summary>
    public void SetLevel(int level)
    {
        CurrentActiveBuildingNumber = Math.Clamp(level, BuildingLevels.NotBuilt, BuildingLevels.Top);
        CurrentActiveBuilding = CurrentActiveBuildingNumber < 0 ? null : Buildings[CurrentActiveBuildingNumber];
        foreach (var building in Buildings)
            building.Node.Scale = building == CurrentActiveBuilding ? Vector3.One : Vector3.Zero;
        UpdateCurrentSprite();
        SyncTapArea();
    }

    /// <summary>Builds an empty base at level 0, or raises a built one by a level; no change at the top.</summary>
    public void Raise()
    {
        if (IsBuilt)
        {
            UpdateCurrentActiveBuilding();
            return;
        }
        UpdateCurrentActiveBuildingNumber();
        CurrentActiveBuilding = Buildings[CurrentActiveBuildingNumber];
    }

    /// <summary>Raises the level number by one below the top, leaving the active level object as it was.</summary>
    public void UpdateCurrentActiveBuildingNumber()
    {
        if (CurrentActiveBuildingNumber < BuildingLevels.Top)
            CurrentActiveBuildingNumber++;
    }

    /// <summary>Raises the level by one below the top; the new level object becomes the active one.</summary>
    public void UpdateCurrentActiveBuilding()
    {
        if (CurrentActiveBuildingNumber >= BuildingLevels.Top)
            return;
        UpdateCurrentActiveBuildingNumber();
        CurrentActiveBuilding = Buildings[CurrentActiveBuildingNumber];
    }

    /// <summary>The active level shows its damaged or normal look by the damage flag; the smoke and stars follow.</summary>
    public void UpdateCurrentSprite()
    {
        CurrentActiveBuilding?.ShowDamaged(IsDamaged);
        PlaceButton();
        Smoke.SetActive(IsDamaged && IsBuilt);
        Wreck.SetActive(IsDamaged && IsBuilt && CurrentActiveBuildingNumber < BuildingLevels.Top);
        StarPlate.SetActive(IsBuilt);
        if (StarPlate.GetComponent<Image>() is { } plate && IsBuilt)
            plate.PictureKey = $"ui/level-tag-{CurrentActiveBuildingNumber + 1}";
    }

    /// <summary>
    /// The button sits on the top right of what the building draws, clear of its face: on the drawing's own top at
    /// that side, which for a tower beside a low roof is the roof, not the empty corner level with the tower's tip.
    /// </summary>
    private void PlaceButton()
    {
        if (CurrentActiveBuilding?.BuildingImage.Picture is not { } picture)
            return;
        var ink = picture.InkBounds;
        var x = ink.Right - ButtonInset;
        var top = picture.InkTopBetween(x - ButtonPosition.SizeDelta.X / 2, ink.Right);
        ButtonPosition.Position = new Vector3(x, top - ButtonInset, 0);
        PlaceWreck(ink);
    }

    /// <summary>The rubble lies by the right of the foot, the fire on the left of the wall, clear of the button.</summary>
    private void PlaceWreck(RectF ink)
    {
        if (Wreck.Find("Rubble") is { } rubble)
            rubble.Position = new Vector3(ink.Right - ink.Width * 0.2f, ink.Y + 4, 0);
        if (Wreck.Find("Flame") is { } flame)
            flame.Position = new Vector3(ink.X + ink.Width * 0.3f, ink.Y + ink.Height * 0.45f, 0);
    }

    /// <summary>How far the button sits inside the corner of the building's drawing, in canvas units.</summary>
    private const float ButtonInset = 18;

    /// <summary>Attack mode: a built base offers itself as the target.</summary>
    public void EnableTargetButton()
    {
        SetMode(BaseButtonMode.Target, IconOf(BuildingType));
        if (IsBuilt)
            ButtonPosition.SetActive(true);
        SyncTapArea();
    }

    /// <summary>Repair mode: shown on a damaged base only, and hidden on any other, so no stale button stays.</summary>
    public void EnableRepairButton()
    {
        SetMode(BaseButtonMode.Repair, RepairIcon);
        ButtonPosition.SetActive(IsDamaged && IsBuilt);
        SyncTapArea();
    }

    /// <summary>
    /// Guess mode: the button asks the question. Buildings overlap on the island, so here only the buttons take
    /// taps, and a tap meant for one building is never taken for the one in front of it.
    /// </summary>
    public void EnableChooseMysteryButton()
    {
        SetMode(BaseButtonMode.Guess, GuessIcon);
        ButtonPosition.SetActive(true);
        SyncTapArea(buildingTakesTaps: false);
    }

    public void DisableTargetButton()
    {
        ButtonPosition.SetActive(false);
        SyncTapArea();
    }

    /// <summary>
    /// The shown building's picture catches taps while the button shows, so that a tap on the building does what a
    /// tap on its small button does; otherwise taps pass through it to the island and the screen.
    /// </summary>
    private void SyncTapArea(bool buildingTakesTaps = true)
    {
        var takesTaps = buildingTakesTaps && ButtonPosition.ActiveSelf;
        foreach (var building in Buildings)
            building.BuildingImage.HitTarget = takesTaps && building == CurrentActiveBuilding;
    }

    internal const string RepairIcon = "ui/repair-marker";

    /// <summary>The guess's question mark, the same as the guess panel's empty mark.</summary>
    internal const string GuessIcon = "ui/guess-mark-empty";

    public static string IconOf(BuildingType type) =>
        type switch
        {
            BuildingType.Scenery => "icons/sparkle",
            BuildingType.Vehicle => "icons/attack",
            BuildingType.Mascot => "icons/star",
            BuildingType.Statue => "icons/shield",
            _ => "icons/hammer",
        };

    private void SetMode(BaseButtonMode mode, string icon)
    {
        ButtonMode = mode;
        if (ButtonPosition.GetComponent<Image>() is { } image)
            image.PictureKey = icon;
    }

    protected override void Awake()
    {
        if (ButtonPosition.GetComponent<Button>() is { } button)
            button.Clicked += OnButton;
        if (Node.GetComponent<Button>() is { } building)
            building.Clicked += OnButton;
    }

    private void OnButton()
    {
        var application = MVCApplication.instance;
        switch (ButtonMode)
        {
            case BaseButtonMode.Repair:
                application?.InGamePlayNotify(MVCNotifications.Buildings.tryToUpgradeBuilding, Node, [this]);
                break;
            case BaseButtonMode.Target:
                application?.InGamePlayNotify(MVCNotifications.AttackIsland.chooseTarget, Node, [this]);
                break;
            case BaseButtonMode.Guess:
                Guessed?.Invoke(this);
                break;
        }
    }

    /// <summary>Raised by a tap in guess mode; the completion flow listens.</summary>
    public event Action<BuildingBase>? Guessed;
}
