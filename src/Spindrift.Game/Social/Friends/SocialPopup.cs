using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Services;

namespace Spindrift.Game.Social.Friends;

/// <summary>
/// The social popup: the friends and rewards tabs, the collect-and-send-all button, the add-friend panel with the
/// player's code, and the removal confirmation. Opening it again while open only refills it: its screen is pushed
/// once per opening, so a later close leaves no stale friends screen behind.
/// </summary>
public sealed class SocialPopup : MVCElement
{
    public required Popup popup { get; init; }

    public required Node m_giftActions { get; init; }

    public required Node m_rewardActions { get; init; }

    public required Node m_addFriendPopup { get; init; }

    public required Button m_sendButton { get; init; }

    public required TabWidget m_friendsToggleButton { get; init; }

    public required TabWidget m_rewardsToggleButton { get; init; }

    public required TextInput m_codeInput { get; init; }

    public required Label m_ownCode { get; init; }

    public required Label m_addFriendMessage { get; init; }

    public required SocialManager social { get; init; }

    public required UserModel user { get; init; }

    /// <summary>Refreshes the top bar's counters from the wallet.</summary>
    public required Action refreshHud { get; init; }

    /// <summary>Shows the reward confirmation of a pack; the callback runs when it closes.</summary>
    public required Action<string, Action> confirmReward { get; init; }

    /// <summary>Shows a banner with a player and a text for 5 s.</summary>
    public required Action<SocialInfo, string> banner { get; init; }

    public FriendListHUDHandler? m_friendList { get; set; }

    public bool IsOpen => popup.IsOpen;

    public bool ShowingRewards { get; private set; }

    private FriendListHUDHandler List => m_friendList ?? throw new InvalidOperationException("No friend list.");

    public void OpenSocial()
    {
        m_sendButton.Interactable = false;
        if (!popup.IsOpen)
        {
            popup.Open(OnClosed);
            List.AskFresh();
        }
        m_addFriendPopup.SetActive(false);
        List.confirmation.Close();
        OpenSocialFriends();
    }

    public void OpenSocialFriends() => ShowTab(rewards: false);

    public void OpenSocialRewards() => ShowTab(rewards: true);

    public void Close() => popup.Close();

    public void EnableButton() => m_sendButton.Interactable = true;

    public void DisableButton() => m_sendButton.Interactable = false;

    /// <summary>Refills what shows: the push listener calls it while the friends list is on top.</summary>
    public void Refresh() => List.Refresh();

    private void ShowTab(bool rewards)
    {
        // The popup pushed one screen when it opened; switching tabs swaps it, never stacks a second.
        popup.ShowScreen((rewards ? FlowScreen.RewardsList : FlowScreen.FriendsList).ToString());
        ShowingRewards = rewards;
        SoundManager.instance?.PlaySoundEffect(AudioNames.Play_ButtonPressGeneric);
        if (rewards)
            List.OpenRewards();
        else
            List.OpenFriends();
        m_giftActions.SetActive(!rewards);
        m_rewardActions.SetActive(rewards);
        m_friendsToggleButton.SetActive(!rewards);
        m_rewardsToggleButton.SetActive(rewards);
    }

    private void OnClosed()
    {
        ShowingRewards = false;
        m_addFriendPopup.SetActive(false);
    }

    public void CopyFriendCode()
    {
        social.CopyFriendCode();
        m_addFriendMessage.ShowKey("social_codeCopied");
    }

    public void ShowAddFriendPopup()
    {
        m_addFriendPopup.SetActive(true);
        m_addFriendPopup.SetAsLastSibling();
        m_addFriendMessage.ShowLocalized(() => "");
        m_codeInput.Text = "";
        social.GetSocialInfo(info =>
        {
            if (!IsDestroyed)
                m_ownCode.Text = FriendCodes.Shown(info.FriendCode ?? "");
        });
    }

    public void CloseAddFriendPopup() => m_addFriendPopup.SetActive(false);

    /// <summary>Takes a pasted code, or the code in a pasted invite text.</summary>
    public void PasteCode() => m_codeInput.Text = FriendCodes.FromText(Spindrift.Engine.Input.Clipboard.For(Host).Text);

    /// <summary>Invites the player whose code was typed; the answer shows in the panel and, when sent, as a banner.</summary>
    public void SendCode()
    {
        var code = SocialManager.CleanCode(m_codeInput.Text);
        if (code.Length == 0)
            return;
        social.SendFriendInvite(
            code,
            UserSocial.SocialCodeTypes.FriendCode,
            (text, receiver) =>
            {
                if (IsDestroyed)
                    return;
                m_addFriendMessage.ShowLocalized(() => text);
                if (receiver is null)
                    return;
                m_codeInput.Text = "";
                banner(receiver, text);
            }
        );
    }

    /// <summary>
    /// Claims one referral: the server pays the pack the claim reaches, and the confirmation shows only a pack that
    /// was paid. The row's button is already off, so a second tap claims nothing.
    /// </summary>
    public void ReceiveReward(string friendId) =>
        social.CollectReward(
            [friendId],
            new UserResources(),
            rewardId =>
            {
                if (rewardId.Length == 0)
                {
                    List.Refresh();
                    return;
                }
                confirmReward(rewardId, Claimed);
            }
        );

    private void Claimed()
    {
        refreshHud();
        AnalyticsPlugin.LogEvent(
            "Claim_Referral",
            new Dictionary<string, string>
            {
                ["TotalReferrals"] = user.InviteInfo.TotalReferrals.ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                ),
            }
        );
        List.m_loading.SetActive(true);
        if (popup.IsOpen)
            OpenSocialRewards();
        social.CheckNotification();
    }
}
