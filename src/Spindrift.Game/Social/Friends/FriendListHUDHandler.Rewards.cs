/*
 * Fills the rewards tab from the player's invite info and the server's configuration. OpenRewards
 * switches the shared panels over, builds a row for each pending referral and ends in
 * SetRewardsProgress, which sets the slider and the milestones. That last step also decides, by
 * the referral limit, whether the rows stay or give way to the cleared panel.
 */
using System.Globalization;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;

namespace Spindrift.Game.Social.Friends;

// The rewards tab: the referred players, the referral count and the milestones.
public sealed partial class FriendListHUDHandler
{
    public void OpenRewards()
    {
        _onRewards = true;
        ClearRewardsList();
        ActivateRewards(true);
        ActivateNoFriends(false);
        m_friendsScroll.SetActive(false);
        m_rewardsScroll.SetActive(true);
        // The content stays hidden until its rows are built and filled.
        m_rewardsContent.SetActive(false);
        foreach (var referral in user.InviteInfo.PendingReferrals.Values)
        {
            var row = rewardRow(m_rewardsContent);
            _rewardsHUDList.Add(row);
            row.FillSocialData(referral);
        }
        m_loading.SetActive(false);
        m_rewardsContent.SetActive(true);
        // This has to come after ActivateRewards and the rows: at the referral limit it reverses
        // the panels set above and destroys the rows again.
        SetRewardsProgress();
    }

    public void ActivateRewards(bool hasRewards)
    {
        m_rewardsItems.SetActive(hasRewards);
        m_noRewardsItems.SetActive(!hasRewards);
        m_clearRewardsItems.SetActive(!hasRewards);
    }

    public void SetRewardsProgress()
    {
        var max = social.ReferralLimit;
        var total = user.InviteInfo.TotalReferrals;
        if (Config is { } config)
            m_rewardSlider.Min = (float)config.GetDoubleField("FriendReferralMin");
        m_rewardSlider.Max = max;
        m_rewardSlider.Value = total;
        m_sliderText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", total, max);
        SetRewardsValues();
        ActivateClearRewards(!social.CanAcceptReferral());
    }

    public void SetRewardsValues()
    {
        // Without a configuration the milestones keep what they last showed.
        if (Config is not { } config)
            return;
        var tiers = ReferralPacks.Tiers(config);
        var total = user.InviteInfo.TotalReferrals;
        for (var i = 0; i < m_rewardList.Count; i++)
        {
            var view = m_rewardList[i];
            // Views beyond the configured tiers are hidden through the threshold's parent: with
            // five views and three tiers, the last two go.
            view.rewardThreshold.Node.Parent?.SetActive(i < tiers.Count);
            if (i >= tiers.Count)
                continue;
            var (count, pack) = tiers[i];
            view.rewardThreshold.Text = count;
            if (ReferralPacks.FirstResource(config, pack) is { } prize)
            {
                view.rewardValue.Text = NumberFormatter.ToFormattedString(prize.Amount, true) + "x";
                view.rewardImage.PictureKey = "icons/" + ReferralPacks.Icon(prize.Resource);
            }
            // A threshold is reached at equality, so 10 referrals meet "10" and 9 do not; a
            // threshold that is no whole number counts as not reached.
            var reached =
                int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var at) && total >= at;
            view.rewardImage.Node.SetActive(!reached);
            view.rewardValue.Node.SetActive(!reached);
            view.claimedReward.SetActive(reached);
        }
    }

    public void ActivateClearRewards(bool hasCleared)
    {
        m_rewardsItems.SetActive(!hasCleared);
        m_clearRewardsItems.SetActive(hasCleared);
        if (hasCleared)
            ClearRewardsList();
    }

    public void ClearRewardsList()
    {
        foreach (var row in _rewardsHUDList)
            row.Node.DestroyNow();
        _rewardsHUDList.Clear();
    }
}
