/*
 * Turns a friend's record into a row whose single gift button collects, sends or rests.
 * FillSocialData copies the record into the row's flags, and ButtonState picks the button's look
 * and action from them. A tap goes through the list handler, which calls the backend; EnergySent
 * and EnergyCollected then drop the matching flag, redraw the button and write the change back
 * through UpdateCurrentFriend. Sending updates the row at once, while collecting waits for the
 * list to hear the reply.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Friends;

/// <summary>
/// One friend row: picture, name, last seen, and the gift button, which sends a gift every 20 hours and collects
/// the friend's gift while the day's allowance lasts. Friends made in the game can be removed from here.
/// </summary>
public sealed class FriendGiftHUDHandler : MVCElement
{
    /// <summary>
    /// Key of the UTC day of the month of the last collection; the list writes it together with the
    /// claim marks.
    /// </summary>
    public const string LastTimeClaimed = "FriendGiftHUDHandler_TimeClaimed";
    /// <summary>
    /// With the friend's id appended, this keys a mark of 1 for a collected gift; ButtonState sets
    /// it back to 0 once the stored day differs from today.
    /// </summary>
    public const string PrefixPPClaim = "FriendGiftHUDHandler_Claimed_";

    private const double GiftPeriodMilliseconds = 20 * 3_600_000;

    private static readonly Color Faded = Color.White.WithAlpha(0.25f);

    public required UserPictureHUD userPicture { get; init; }

    public required Label userName { get; init; }

    public required Label lastLogin { get; init; }

    public required Label actionText { get; init; }

    public required Button spinButton { get; init; }

    public required Image spinButtonImage { get; init; }

    public required Button removeButton { get; init; }

    public required Node fbIcon { get; init; }

    public required Node gameIcon { get; init; }

    public required FriendListHUDHandler list { get; init; }

    public Friend CurrentFriend { get; private set; } = new();

    public string id { get; private set; } = "";

    public string facebookId { get; private set; } = "";

    public bool hasEnergy { get; private set; }

    public bool canSendEnergy { get; set; }

    public bool isVexhavenFriend { get; private set; }

    /// <summary>
    /// ButtonState swaps this action, so the one handler hooked up in Awake serves both collecting
    /// and sending, and refills add no further handlers.
    /// </summary>
    private Action? _click;

    protected override void Awake()
    {
        spinButton.Clicked += () => _click?.Invoke();
        removeButton.Clicked += RemoveFriend;
    }

    /// <summary>Shows the friend; true when the row offers something while gifts can still be collected.</summary>
    public bool FillSocialData(Friend friend)
    {
        CurrentFriend = friend;
        userPicture.GetUserPicture(friend.SocialInfo, showFrame: false);
        userName.Text = TextEscapes.DecodeUnicode(friend.SocialInfo.DisplayName ?? "");
        var seen = DBUtils.DateTimeFromMilliseconds(friend.LastLogin);
        lastLogin.ShowLocalized(() => FriendListHUDHandler.GetLocalizedLastSeen(seen, Now));
        // Twenty hours are 72,000,000 ms: after a gift sent at 08:00 the next may go just after
        // 04:00 the following day.
        canSendEnergy = friend.LastTimeSent + GiftPeriodMilliseconds < NowMilliseconds;
        id = friend.Id;
        hasEnergy = friend.HasEnergy;
        facebookId = friend.SocialInfo.FacebookId ?? "";
        isVexhavenFriend = friend.VexhavenFriend;
        RemoveState();
        // ButtonState stands first because it must draw the button in any case. A row that can
        // only send gets true from it, yet the result is false once the allowance is spent.
        return ButtonState() && list.social.CanCollectSpins();
    }

    /// <summary>Friends made in the game can be removed; network friends carry the network's mark instead.</summary>
    public void RemoveState()
    {
        fbIcon.SetActive(!isVexhavenFriend);
        gameIcon.SetActive(isVexhavenFriend);
        removeButton.Node.SetActive(isVexhavenFriend);
    }

    /// <summary>Sets the gift button for what it offers now; true when it offers an action.</summary>
    public bool ButtonState()
    {
        _click = null;
        spinButton.Interactable = true;
        spinButtonImage.Color = Color.White;
        // A waiting gift goes before sending: a friend with both shows collect first, and
        // EnergyCollected then turns the button to send.
        if (hasEnergy)
        {
            actionText.ShowKey("social_freeSpin");
            spinButtonImage.PictureKey = GiftLook.Receive;
            _click = Collect;
            if (list.social.CanCollectSpins())
                return true;
            spinButton.Interactable = false;
            return false;
        }
        if (canSendEnergy)
        {
            actionText.ShowKey("social_sendSpin");
            spinButtonImage.PictureKey = GiftLook.Send;
            _click = SendEnergy;
            return true;
        }
        var preferences = Host.Preferences;
        // Only the day of the month is kept, as the marks always have been.
        var today = Now.Day;
        // With no day stored the default equals today and the marks stay. On another day only this
        // row's mark is cleared and the stored day is left alone, so that rows filled later still
        // clear theirs.
        if (preferences.GetInt(LastTimeClaimed, today) != today)
            preferences.SetInt(PrefixPPClaim + id, 0);
        if (preferences.GetInt(PrefixPPClaim + id) != 0)
        {
            actionText.ShowKey("social_spinClaimed");
            spinButtonImage.PictureKey = GiftLook.None;
        }
        else
        {
            actionText.ShowLocalized(() => "");
            spinButtonImage.PictureKey = GiftLook.Receive;
            spinButtonImage.Color = Faded;
        }
        spinButton.Interactable = false;
        return false;
    }

    public void SendEnergy()
    {
        list.SendEnergy([id], [facebookId]);
        EnergySent();
    }

    public void EnergySent()
    {
        canSendEnergy = false;
        ButtonState();
        UpdateCurrentFriend(updateSentTime: true);
    }

    public void EnergyCollected()
    {
        hasEnergy = false;
        ButtonState();
        UpdateCurrentFriend(updateSentTime: false);
    }

    public void UpdateCurrentFriend(bool updateSentTime)
    {
        // The new stamp makes a later fill from this record withhold sending until the 20 hours
        // are over.
        if (updateSentTime)
            CurrentFriend.LastTimeSent = NowMilliseconds;
        CurrentFriend.HasEnergy = hasEnergy;
        list.social.UpdateFriendStatus(CurrentFriend);
        list.social.CheckNotification();
    }

    public void RemoveFriend() => list.confirmation.Setup(CurrentFriend);

    private void Collect()
    {
        list.ShowSpinEffect(1, Node);
        list.CollectEnergy([id]);
    }

    private DateTime Now => Host.Clock.UtcNow.UtcDateTime;

    private double NowMilliseconds => Host.Clock.UtcNow.ToUnixTimeMilliseconds();
}
