/*
 * Describes the social calls as typed constants, each joining a wire name to the JSON entries of
 * its types. Calls that need no request body are a WireQuery with an answer type only; the others
 * are a WireEvent with both. Several events share an answer type, so a change to FriendsAnswer,
 * InviteAnswer or WalletAnswer reaches more than one of them.
 */
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Social;

/// <summary>Friends, invites, referrals, gifts of spins and the revenge list.</summary>
public static class SocialWire
{
    private static WireContext Json => WireContext.Default;

    public static readonly WireQuery<IdentityAnswer> GetFriendCode = new("GetFriendCode", Json.IdentityAnswer);

    /// <summary>
    /// Accepting and declining are one event, told apart by HasAccepted in the request.
    /// </summary>
    public static readonly WireEvent<AnswerFriendRequestRequest, FriendsAnswer> AnswerFriendRequest = new(
        "AnswerFriendRequest",
        Json.AnswerFriendRequestRequest,
        Json.FriendsAnswer
    );

    public static readonly WireQuery<InviteAnswer> VerifyReferral = new("VerifyReferral", Json.InviteAnswer);

    /// <summary>The one-time reward for linking the first network: the wallet it leaves.</summary>
    public static readonly WireQuery<WalletAnswer> ClaimLinkReward = new("ClaimLinkReward", Json.WalletAnswer);

    public static readonly WireEvent<ReferralRewardsRequest, ReferralRewardsAnswer> ReceiveReferralRewards = new(
        "ReceiveReferralRewards",
        Json.ReferralRewardsRequest,
        Json.ReferralRewardsAnswer
    );

    /// <summary>
    /// The friends come back under "result" here, whereas UpdateFriends and SendEnergy answer with
    /// a bare FriendsAnswer; the two shapes are not interchangeable.
    /// </summary>
    public static readonly WireEvent<RemoveFriendRequest, FriendsResultAnswer> RemoveFriend = new(
        "RemoveFriend",
        Json.RemoveFriendRequest,
        Json.FriendsResultAnswer
    );

    public static readonly WireQuery<RevengesResultAnswer> GetRevenges = new("GetRevenges", Json.RevengesResultAnswer);

    /// <summary>
    /// Shares TargetsRequest with CollectEnergy but answers with the friends, where collecting
    /// answers with the wallet.
    /// </summary>
    public static readonly WireEvent<TargetsRequest, FriendsAnswer> SendEnergy = new(
        "SendEnergy",
        Json.TargetsRequest,
        Json.FriendsAnswer
    );

    public static readonly WireEvent<TargetsRequest, WalletAnswer> CollectEnergy = new(
        "CollectEnergy",
        Json.TargetsRequest,
        Json.WalletAnswer
    );

    public static readonly WireEvent<AcceptInviteRequest, InviteAnswer> AcceptInvite = new(
        "AcceptInvite",
        Json.AcceptInviteRequest,
        Json.InviteAnswer
    );

    /// <summary>
    /// FacebookIds defaults to null, so a plain refresh needs no ids.
    /// </summary>
    public static readonly WireEvent<UpdateFriendsRequest, FriendsAnswer> UpdateFriends = new(
        "UpdateFriends",
        Json.UpdateFriendsRequest,
        Json.FriendsAnswer
    );

    /// <summary>
    /// The three ways to name the receiver all default to null, so the caller must set one.
    /// </summary>
    public static readonly WireEvent<FriendRequestRequest, FriendRequestAnswer> SetFriendRequest = new(
        "SetFriendRequest",
        Json.FriendRequestRequest,
        Json.FriendRequestAnswer
    );

    /// <summary>
    /// Field names are matched by exact case against PlayerFields.Readable: "SocialInfo" is in the
    /// set, "socialInfo" is not.
    /// </summary>
    public static readonly WireEvent<UsersInfoRequest, UsersInfoAnswer> GetUsersInfo = new(
        "GetUsersInfo",
        Json.UsersInfoRequest,
        Json.UsersInfoAnswer,
        RequestPlacement.JsonAlone
    );

    public static readonly WireEvent<InvitesRequest, InvitesAnswer> UpdateInvites = new(
        "UpdateInvites",
        Json.InvitesRequest,
        Json.InvitesAnswer
    );

    /// <summary>
    /// Answers with the wallet as well as the invites, since the claim changes both.
    /// </summary>
    public static readonly WireEvent<InviteRewardRequest, InviteRewardAnswer> ReceivedInviteReward = new(
        "ReceivedInviteReward",
        Json.InviteRewardRequest,
        Json.InviteRewardAnswer
    );
}
