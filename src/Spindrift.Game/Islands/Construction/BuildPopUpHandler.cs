using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Islands.Construction;

/// <summary>
/// The build popup: for each base of the player's island, its five levels and what the next one costs, or its
/// repair. Item states are worked out afresh at every opening; a purchase closes the popup.
/// </summary>
public sealed class BuildPopUpHandler : MVCElement
{
    public required IslandsModel Model { get; init; }

    public required Node Body { get; init; }

    public required IReadOnlyList<BuildPopUpRow> Rows { get; init; }

    public required Button Close { get; init; }

    public required Image ProgressFill { get; init; }

    public required Engine.Text.Label ProgressText { get; init; }

    public bool IsOpen => Node.ActiveSelf;

    /// <summary>Raised each time the popup closes, bought from or not.</summary>
    public event Action? Closed;

    private bool _populated;

    protected override void Awake()
    {
        Close.Clicked += CloseWindow;
        foreach (var row in Rows)
            row.Action.Clicked += () => CurrentItem(row)?.TryToUpgrade();
    }

    /// <summary>Opens the popup with fresh states and prices.</summary>
    public void SetUnlockedAndCurrentBuy()
    {
        FlowManager.SetScreen(FlowScreen.BuildingPopup);
        Node.SetActive(true);
        SoundManager.Running.PlaySoundEffect("Play_PopUpOpen");
        if (!_populated)
            PopulateImages();
        CheckUnlockedAndCurrentBuy();
        Body.SetActive(true);
        PopIn();
    }

    public void CloseWindow()
    {
        SoundManager.Running.PlaySoundEffect("Play_PopUpClose");
        Hide();
    }

    /// <summary>After a purchase: closed without a sound.</summary>
    public void CloseOnBuyWindow() => Hide();

    /// <summary>Each row shows its base's building at each level, named as the island's art names it.</summary>
    public void PopulateImages()
    {
        var island = Model.PlayerIsland;
        for (var i = 0; i < Rows.Count; i++)
        {
            var b = island.BuildingBases[i];
            var row = Rows[i];
            row.BuildingName.ShowKey(IslandTexts.BuildingName(island.Layout?.Number ?? 0, b.BuildingType));
            foreach (var item in row.Items)
            {
                item.BuildingBaseReference = b;
                item.SetItemImage(b[item.Level].BuildingSprite);
                item.Show(LevelCardState.Locked);
            }
        }
        _populated = true;
    }

    /// <summary>The move to a new island takes new pictures at the next opening.</summary>
    public void ResetPopUpItems() => _populated = false;

    public void CheckUnlockedAndCurrentBuy()
    {
        var coins = InventoryManager.Running.Resources?[UserResourcesKey.Cash] ?? 0;
        foreach (var row in Rows)
        {
            var b = Model.PlayerIsland.BuildingBases[row.BaseIndex];
            foreach (var item in row.Items)
                item.Show(LevelCards.For(b.CurrentActiveBuildingNumber, b.IsDamaged, item.Level));
            ShowAction(row, CurrentItem(row), coins);
        }
        ShowProgress();
        CheckShieldProtection();
    }

    private static BuildPopUpItem? CurrentItem(BuildPopUpRow row) => row.Items.FirstOrDefault(i => i.IsCurrentBuy);

    private void ShowAction(BuildPopUpRow row, BuildPopUpItem? item, double coins)
    {
        row.Done.SetActive(item is null);
        row.Action.Node.SetActive(item is not null);
        if (item?.BuildingBaseReference is not { } b)
            return;
        var repair = item.State == LevelCardState.Repair;
        var price = repair ? Model.RepairPrice(b) : Model.LevelPrice(b, item.Level);
        var affordable = coins >= price;
        row.ActionPicture.PictureKey = (repair, affordable) switch
        {
            (true, _) => "ui/button-wide-orange",
            (false, true) => "ui/button-wide-green",
            _ => "ui/button-wide-locked",
        };
        var dark =
            repair ? Palette.Orange.Outline
            : affordable ? Palette.Leaf.Outline
            : Palette.Stone.Outline;
        row.ActionCaption.ShowKey(
            repair ? IslandTexts.Repair
            : affordable ? IslandTexts.Build
            : IslandTexts.NeedMore
        );
        row.ActionCaption.Look = Engine.Text.Lettering.Look(dark, Color.White);
        row.ActionPrice.ShowLocalized(() => NumberFormatter.ToFormattedString(price, shorten: false));
        row.ActionPrice.Look = Engine.Text.Lettering.Look(
            dark,
            affordable ? Palette.Leaf.Highlight : Palette.Gold.Base
        );
    }

    private void ShowProgress()
    {
        var levels = Model.PlayerIsland.BuildingsCurrentNumbers.ToList();
        ProgressFill.FillAmount = IslandProgress.CompletedFraction(levels);
        var built = levels.Sum(l => l + 1);
        ProgressText.Text = string.Create(CultureInfo.InvariantCulture, $"{built}/{IslandProgress.StarsPerIsland}");
    }

    /// <summary>A base under attack protection shows the time left; the countdown disappears at its end.</summary>
    public void CheckShieldProtection()
    {
        var now = MVCApplication.Running.ServerTimeMilliseconds;
        foreach (var row in Rows)
        {
            var end = Model.PlayerIsland.BuildingBases[row.BaseIndex].BuildingProtected;
            var left = TimeSpan.FromMilliseconds(Math.Max(0, end - now));
            row.Protection.Node.SetActive(left > TimeSpan.Zero);
            if (left > TimeSpan.Zero)
                row.Protection.Text = left.ToString(
                    left.TotalHours >= 1 ? @"h\:mm\:ss" : @"m\:ss",
                    CultureInfo.InvariantCulture
                );
        }
    }

    private InteractionManager? Touches => scene?.hudManager?.interactionManager;

    /// <summary>
    /// The back key closes the popup before anything else hears it: left to the screens as well, the same press
    /// would also move them off the building screen.
    /// </summary>
    protected override void OnEnable() => Touches?.AddBackButtonPriority(BackButton);

    protected override void OnDisable() => Touches?.RemoveBackButtonPriority(BackButton);

    public void BackButton()
    {
        if (Node.ActiveInHierarchy)
            CloseWindow();
    }

    /// <summary>The countdowns tick. A popup shown apart from the main screen's input closes on the key itself.</summary>
    protected override void Update()
    {
        if (!Node.ActiveInHierarchy)
            return;
        if (Touches is null && Host.Input.WasPressed(Key.Escape))
        {
            CloseWindow();
            return;
        }
        CheckShieldProtection();
    }

    /// <summary>The swipes come back and the screen below is announced again.</summary>
    private void Hide()
    {
        Touches?.EnableGestures();
        FlowManager.BackPreviousScreen(FlowScreen.BuildingPopup);
        Body.SetActive(false);
        Node.SetActive(false);
        Closed?.Invoke();
    }

    private const float PopInGrowSeconds = 0.2f;
    private const float PopInSettleSeconds = 0.12f;

    /// <summary>Seconds from the open until the list stands at its full size, its rows where they stay.</summary>
    public const float PopInSeconds = PopInGrowSeconds + PopInSettleSeconds;

    /// <summary>70% → 108% → 100% in 320 ms.</summary>
    private void PopIn()
    {
        Body.Scale = new System.Numerics.Vector3(0.7f);
        Body.ScaleTo(1.08f, PopInGrowSeconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => Body.ScaleTo(1f, PopInSettleSeconds).SetEase(Ease.InOutSine));
    }
}
