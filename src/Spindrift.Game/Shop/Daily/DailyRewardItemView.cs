using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Shop.Daily;

/// <summary>
/// One day of the calendar: its number, what it pays, and its state. Today's day is lit and takes a tap; a claimed
/// day is ticked; a day ahead waits, dimmed. A tap claims at once: the day shows claimed before the answer comes.
/// </summary>
public sealed class DailyRewardItemView : MVCElement
{
    private const string PressSound = "Play_ButtonPressGeneric";
    private const float DimmedAlpha = 0.55f;

    public required Label dailyTitleText { get; init; }

    public required IReadOnlyList<Image> itemImages { get; init; }

    public required IReadOnlyList<Label> itemValuesText { get; init; }

    public required Button claimButton { get; init; }

    public required Node claimedMark { get; init; }

    public required Node todayGlow { get; init; }

    public required CanvasGroup look { get; init; }

    public required DailyController Controller { get; init; }

    /// <summary>Runs when today's day is pressed, before the claim is sent: the hand goes, the tomorrow text waits.</summary>
    public required Action Pressed { get; init; }

    /// <summary>Runs once the confirmation of this day's claim has closed.</summary>
    public required Action Confirmed { get; init; }

    public int orderIndex { get; private set; }

    public RewardItem DailyItem { get; private set; }

    public bool hasBeenClaimed { get; private set; }

    public DailyState dailyState { get; private set; } = DailyState.Disabled;

    public bool hasLoaded { get; private set; }

    protected override void Awake() => claimButton.Clicked += ClaimTodayReward;

    protected override void OnEnable()
    {
        if (hasLoaded)
            SetDailyState(dailyState);
    }

    public void Setup(RewardItem reward, int index)
    {
        orderIndex = index;
        DailyItem = reward;
        hasBeenClaimed = index < Controller.CurrentStreak;
        var items = reward
            .Items.Select(ShopData.LoadItem)
            .OfType<ShopItem>()
            .Where(i => i.Type == ItemKind.RESOURCE)
            .ToList();
        for (var i = 0; i < itemImages.Count; i++)
        {
            var shown = i < items.Count;
            itemImages[i].Node.SetActive(shown);
            itemValuesText[i].Node.SetActive(shown);
            if (!shown)
                continue;
            var item = items[i];
            itemImages[i].PictureKey = ResourcePictures.Of(item.ValueResource);
            itemValuesText[i].ShowLocalized(() => "x" + NumberFormatter.ToFormattedString(item.Value, false));
        }
        SetDailyState(
            index == Controller.CurrentStreak && Controller.CanClaim() ? DailyState.Today
            : hasBeenClaimed ? DailyState.Claimed
            : DailyState.Disabled
        );
        hasLoaded = true;
    }

    public void SetDailyState(DailyState state)
    {
        dailyState = state;
        todayGlow.SetActive(state == DailyState.Today);
        claimedMark.SetActive(state == DailyState.Claimed);
        look.Alpha = state == DailyState.Disabled ? DimmedAlpha : 1;
        claimButton.Interactable = state == DailyState.Today;
        var number = orderIndex + 1;
        if (state == DailyState.Today)
            dailyTitleText.ShowKey(DailyTexts.Today);
        else
            dailyTitleText.ShowLocalized(() => Localization.GetAndFormat(DailyTexts.DayNumber, number));
    }

    /// <summary>Only today's day answers; it shows claimed at once, and the claim goes to the server.</summary>
    public void ClaimTodayReward()
    {
        if (dailyState != DailyState.Today)
            return;
        Pressed();
        SoundManager.Running.PlaySoundEffect(PressSound);
        Controller.SendClaimDaily(DailyItem.Id, Confirmed);
        SetDailyState(DailyState.Claimed);
    }
}
