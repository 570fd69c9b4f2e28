using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

// The social badge: a gift to collect, a referral to claim or an invite to answer.
public sealed partial class SocialManager
{
    /// <summary>Whether the social area has something for the player.</summary>
    public bool HasNotification { get; private set; }

    /// <summary>Raised after a pushed friend message has refreshed the invites or the friends.</summary>
    public event Action? Pushed;

    /// <summary>Tells the screens that follow the friends that a push changed them.</summary>
    public void RaisePushed() => Pushed?.Invoke();

    /// <summary>Raised whenever the badge is worked out again.</summary>
    public event Action<bool>? NotificationChanged;

    /// <summary>Clears the badge at once, then works it out again with the friend list.</summary>
    public void CheckNotification()
    {
        SetNotification(false);
        GetFriends(CheckNotification, null, cashed: false);
    }

    public void CheckNotification(List<Friend> friends)
    {
        var model = Model;
        var notify =
            (CanCollectSpins() && friends.Exists(f => f.HasEnergy))
            || (CanAcceptReferral() && model.InviteInfo.PendingReferrals.Values.Any(r => r.CanClaim))
            || (CanAddFriend() && model.InviteInfo.FriendInvites.Count > 0);
        SetNotification(notify);
    }

    private void SetNotification(bool notify)
    {
        HasNotification = notify;
        NotificationChanged?.Invoke(notify);
    }
}
