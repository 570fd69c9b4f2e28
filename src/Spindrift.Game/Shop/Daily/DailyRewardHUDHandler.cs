using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Shop.Catalogue;

namespace Spindrift.Game.Shop.Daily;

/// <summary>
/// The calendar at the top of the shop's daily tab: a row of days per row of the configuration, the pointing hand
/// on the first day when it is claimable, and the come-back-tomorrow words while no day is.
/// </summary>
public sealed class DailyRewardHUDHandler : MVCElement
{
    private static readonly Vector3 HandSpot = new(36, -72, 0);
    private const float HandScale = 0.6f;

    private readonly List<RewardItem> _dailyList = [];
    private readonly List<DailyRewardItemView> _days = [];

    public required DailyController Controller { get; init; }

    /// <summary>Where the rows go.</summary>
    public required Node rowsParent { get; init; }

    public required Func<Node> dailyItemRow { get; init; }

    /// <summary>Makes a day's view for a pack of one item (true) or of several (false).</summary>
    public required Func<bool, DailyRewardHUDHandler, DailyRewardItemView> makeDay { get; init; }

    public required Node tomorrowText { get; init; }

    public required Node handSpine { get; init; }

    /// <summary>Puts the tab's list back at its start.</summary>
    public required Action resetScroll { get; init; }

    public IReadOnlyList<RewardItem> dailyList => _dailyList;

    public IReadOnlyList<DailyRewardItemView> Days => _days;

    /// <summary>Builds the calendar afresh when forced (each opening of the tab), else only the words of tomorrow.</summary>
    public void StartDailyRewards(bool isForced)
    {
        tomorrowText.SetActive(!Controller.CanClaim());
        if (!isForced && _days.Count > 0)
            return;
        CleanDailies();
        foreach (var ids in DailyController.Rows())
        {
            var row = dailyItemRow();
            rowsParent.Add(row);
            foreach (var reward in ids.Select(RewardItem.Load).OfType<RewardItem>())
            {
                var day = makeDay(reward.Items.Count == 1, this);
                row.Add(day.Node);
                day.Setup(reward, _dailyList.Count);
                if (day.dailyState == DailyState.Today && day.orderIndex == 0)
                    SetupHand(day);
                _dailyList.Add(reward);
                _days.Add(day);
            }
        }
        resetScroll();
    }

    public void CleanDailies()
    {
        handSpine.SetParent(Node);
        handSpine.SetActive(false);
        foreach (var row in rowsParent.Children.ToList())
            row.Destroy();
        _dailyList.Clear();
        _days.Clear();
        resetScroll();
    }

    /// <summary>The hand points at the day from just below it.</summary>
    public void SetupHand(DailyRewardItemView day)
    {
        handSpine.SetParent(day.Node);
        handSpine.Position = HandSpot;
        handSpine.Scale = new Vector3(HandScale);
        handSpine.SetActive(true);
    }

    public void DayPressed() => handSpine.SetActive(false);

    public void DayConfirmed() => tomorrowText.SetActive(true);
}
