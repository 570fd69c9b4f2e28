/*
 * Handles the social events of a player, most of whose state sits in InviteInfo and Friends.
 * Register binds the wire names to handlers, which act on the caller's document, c.Me, and reach
 * another player's through c.Store. A friendship is stored twice, once in either player's
 * document, so Befriend and RemoveFriend touch both. A request travels in steps: SetFriendRequest
 * leaves an invite in the receiver's document, AnswerFriendRequest takes it out and makes the
 * friendship, CountAcceptedInvite then owes the sender a reward, and ReceivedInviteReward pays it.
 * Limit and ByColumn also serve as the shared lookups for settings and players.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Protocol;
using Spindrift.Protocol.Events.Pushes;
using Spindrift.Protocol.Events.Social;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>Friends, invites, referrals, gifts of spins and the revenge list.</summary>
internal static partial class SocialEvents
{
    private const int FriendCodeLength = 8;
    /// <summary>
    /// Stands in when the configuration has no whole number for a limit; see Limit.
    /// </summary>
    private const int DefaultLimit = 30;
    private const double MillisecondsPerDay = 86_400_000;

    /// <summary>What the news card promises for each accepted invite.</summary>
    private const int SpinsPerInvite = 20;

    // Refusals the game shows as they stand: they are keys of its texts.
    private const string NoUser = "social_error_noUser";
    private const string MaxFriends = "social_error_maxFriends";
    private const string FriendCodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static void Register(EventTable t) =>
        t.Add(SocialWire.GetFriendCode, GetFriendCode)
            .Add(SocialWire.AnswerFriendRequest, AnswerFriendRequest)
            .Add(SocialWire.VerifyReferral, VerifyReferral)
            .Add(SocialWire.ReceiveReferralRewards, ReceiveReferralRewards)
            .Add(SocialWire.RemoveFriend, RemoveFriend)
            .Add(SocialWire.GetRevenges, c => new RevengesResultAnswer { Result = new() { Revenges = c.Me.Revenges } })
            .Add(SocialWire.SendEnergy, SendEnergy)
            .Add(SocialWire.CollectEnergy, CollectEnergy)
            .Add(SocialWire.AcceptInvite, AcceptInvite)
            .Add(SocialWire.UpdateFriends, UpdateFriends)
            .Add(SocialWire.SetFriendRequest, SetFriendRequest)
            .Add(SocialWire.GetUsersInfo, GetUsersInfo)
            .Add(SocialWire.UpdateInvites, UpdateInvites)
            .Add(SocialWire.ReceivedInviteReward, ReceivedInviteReward)
            .Add(SocialWire.ClaimLinkReward, ClaimLinkReward);

    /// <summary>The player's friend code, made once and unique among players.</summary>
    public static string FriendCode(EventContext c, PlayerDocument p)
    {
        // A player who has a code skips the loop and keeps it. Otherwise a code that another
        // player holds leaves the field empty, and the loop draws again.
        while (p.SocialInfo.FriendCode.Length == 0)
        {
            var code = RandomNumberGenerator.GetString(FriendCodeAlphabet, FriendCodeLength);
            if (c.Store.Query("SELECT * FROM Players WHERE FriendCode = ?", code).Count == 0)
            {
                p.SocialInfo.FriendCode = code;
            }
        }
        return p.SocialInfo.FriendCode;
    }

    private static IdentityAnswer GetFriendCode(EventContext c)
    {
        // Called for its effect: it fills in SocialInfo.FriendCode when empty, and the answer then
        // carries the whole SocialInfo.
        FriendCode(c, c.Me);
        return new() { Result = new() { SocialInfo = c.Me.SocialInfo } };
    }

    /// <summary>
    /// Accepts or declines a friend request. A problem comes back as a text key in Message rather
    /// than as a refusal, and an empty Message means the answer was carried out.
    /// </summary>
    private static FriendsAnswer AnswerFriendRequest(EventContext c, AnswerFriendRequestRequest r)
    {
        var me = c.Me;
        var accepted = r.HasAccepted;
        var fromCode = r.IsFromCode;
        var referral = r.IsReferral;
        var sender = Id(r.SenderId, "json.senderId");
        // A friend code is turned into the player id behind it, or null when nobody has that code;
        // from here on only the id is used.
        var senderId = fromCode ? ByColumn(c, "FriendCode", sender) : sender;
        var message = "";
        // By id only a request the sender really made can be answered; knowing a friend code is permission enough.
        var asked = fromCode || (senderId is not null && me.InviteInfo.FriendInvites.ContainsKey(senderId));
        // The null test must come first, since the later tests need an id. Passing all four also
        // gives the else branch the sender's document as other.
        if (senderId is null || senderId == c.PlayerId || !asked || c.Store.Find(senderId) is not { } other)
        {
            message = NoUser;
        }
        else
        {
            // The request is used up by any answer, whether a decline, an acceptance or an
            // acceptance that meets a full list. With a friend code there may be no request to
            // remove.
            me.InviteInfo.FriendInvites.Remove(senderId);
            // Someone who is already a friend passes both branches untouched, so the entry with
            // its gift times is not replaced and nothing is counted or pushed. With a limit of 30,
            // a player with 29 in-game friends may accept and one with 30 may not.
            if (accepted && !me.Friends.ContainsKey(senderId) && InGameFriends(me) >= Limit(c, "MaxFriends"))
            {
                message = MaxFriends;
            }
            else if (accepted && !me.Friends.ContainsKey(senderId))
            {
                Befriend(c, c.PlayerId, me, senderId, other, inGame: true);
                CountAcceptedInvite(c.PlayerId, other);
                NewsEvents.Record(c, senderId, NewsEvents.Accepted);
                c.Push(senderId, PushWire.InviteAccepted, new FriendNewsPush { SocialInfo = me.SocialInfo });
                // A player has at most one referee, and the first one stays. As this sits inside
                // the new-friend branch, an existing friend cannot become the referee later.
                if (referral && me.InviteInfo.Referee.Id.Length == 0)
                {
                    Refer(c, me, senderId, other);
                }
            }
        }
        return new()
        {
            Friends = me.Friends,
            InviteInfo = me.InviteInfo,
            Message = message,
        };
    }

    /// <summary>The inviter is owed one reward per player who ever accepted, however often the two part and meet again.</summary>
    private static void CountAcceptedInvite(string acceptingId, PlayerDocument inviter)
    {
        if (inviter.InvitesCounted.Contains(acceptingId))
        {
            return;
        }
        inviter.InvitesCounted.Add(acceptingId);
        // The total is a running count for display in InviteInfo, while PendingRewards is the
        // balance that ReceivedInviteReward draws down.
        inviter.InviteInfo.TotalAcceptedInvites += 1;
        inviter.InviteInfo.PendingRewards += 1;
    }

    /// <summary>
    /// Ends an in-game friendship on both sides. Friends found through the social network are left
    /// alone, and so is an unknown id; the answer is then the unchanged list.
    /// </summary>
    private static FriendsResultAnswer RemoveFriend(EventContext c, RemoveFriendRequest r)
    {
        var me = c.Me;
        var friendId = Id(r.FriendId, "json.friendId");
        if (me.Friends.TryGetValue(friendId, out var friend) && friend.VexhavenFriend)
        {
            me.Friends.Remove(friendId);
            // The caller's side is removed even when the other player's document is not found.
            c.Store.Find(friendId)?.Friends.Remove(c.PlayerId);
            c.Push(friendId, PushWire.FriendRemoved, new FriendNewsPush());
        }
        return new() { Result = new() { Friends = me.Friends } };
    }

    private static InviteAnswer AcceptInvite(EventContext c, AcceptInviteRequest r)
    {
        // Only the length check matters here, so the returned text is dropped.
        Id(r.FacebookId, "json.facebookId");
        foreach (var facebookId in r.Targets)
        {
            // Keeps the list free of duplicates when the same acceptance is reported again.
            if (!c.Me.InviteInfo.FriendsAccepted.Contains(facebookId))
            {
                c.Me.InviteInfo.FriendsAccepted.Add(facebookId);
            }
        }
        return new() { InviteInfo = c.Me.InviteInfo };
    }

    /// <summary>Social-network friends who play become friends; every friend's name and login are refreshed.</summary>
    private static FriendsAnswer UpdateFriends(EventContext c, UpdateFriendsRequest r)
    {
        var me = c.Me;
        foreach (var facebookId in r.FacebookIds ?? [])
        {
            // Skips ids that no player has, the caller's own id and existing friends. Befriending
            // an existing friend again would replace the entry and lose its waiting gift and last
            // gift time.
            if (ByColumn(c, "FacebookId", facebookId) is { } id && id != c.PlayerId && !me.Friends.ContainsKey(id))
            {
                // With inGame false the friend does not count toward MaxFriends and cannot be
                // removed through RemoveFriend.
                Befriend(c, c.PlayerId, me, id, c.Store.Get(id), inGame: false);
            }
        }
        foreach (var (id, friend) in me.Friends)
        {
            // A friend whose document is not found keeps the details last stored.
            if (c.Store.Find(id) is { } other)
            {
                friend.SocialInfo = other.SocialInfo;
                friend.LastLogin = other.PlayerStatus.LastLogin;
            }
        }
        return new() { Friends = me.Friends };
    }

    /// <summary>
    /// Leaves a friend request in the receiver's document. A set Message says why nothing was sent;
    /// on success the answer holds the receiver's SocialInfo instead.
    /// </summary>
    private static FriendRequestAnswer SetFriendRequest(EventContext c, FriendRequestRequest r)
    {
        var me = c.Me;
        // The first identifier present wins, in the order id, network id, friend code. With none
        // of them the id is null, which is answered below as a player who does not exist.
        var (id, type) =
            r.ReceiverId is { } receiverId ? (Id(receiverId, "json.receiverId"), FriendInvite.InviteTypes.FriendId)
            : r.ReceiverFacebookId is { } facebook
                ? (ByColumn(c, "FacebookId", Id(facebook, "json.receiverFBCode")), FriendInvite.InviteTypes.FacebookId)
            : r.ReceiverCode is { } code
                ? (ByColumn(c, "FriendCode", Id(code, "json.receiverCode")), FriendInvite.InviteTypes.FriendCode)
            : (null, FriendInvite.InviteTypes.FriendId);
        // The order matters: the later Store.Get relies on the first test having found the player.
        // An invite already waiting under the caller's id counts as invited, so a repeat neither
        // renews its timestamp nor raises AmountInvited.
        var message =
            id is null || c.Store.Find(id) is null ? "dontExists"
            : id == c.PlayerId ? "yourself"
            : me.Friends.ContainsKey(id) || c.Store.Get(id).InviteInfo.FriendInvites.ContainsKey(c.PlayerId)
                ? "alreadyInvited"
            : InGameFriends(me) >= Limit(c, "MaxFriends") ? "maxFriends"
            : null;
        if (message is not null)
        {
            return new() { Message = message };
        }
        var receiver = c.Store.Get(id!);
        // Keyed by the sender's id, which is what AnswerFriendRequest looks up to prove that the
        // request was made.
        receiver.InviteInfo.FriendInvites[c.PlayerId] = new FriendInvite
        {
            Id = c.PlayerId,
            Type = type,
            Timestamp = c.Now,
            SocialInfo = me.SocialInfo,
        };
        me.InviteInfo.AmountInvited += 1;
        c.Push(id!, PushWire.FriendInvite, new FriendNewsPush { SocialInfo = me.SocialInfo });
        return new() { SocialInfo = receiver.SocialInfo };
    }

    private static UsersInfoAnswer GetUsersInfo(EventContext c, UsersInfoRequest r)
    {
        // One unreadable field refuses the whole request before any player is looked up.
        if (r.Fields.FirstOrDefault(f => !PlayerFields.Readable.Contains(f)) is { } refused)
        {
            throw new EventRefused("NOT_YOURS", $"{refused} of other players is not readable");
        }
        bool Asked(string field) => r.Fields.Contains(field);
        var result = new List<PlayerFields>();
        foreach (var id in r.Ids.Distinct())
        {
            // Unknown ids are left out, so the result can be shorter than the list asked for;
            // callers must match by Id, not by position.
            if (c.Store.Find(id) is not { } player)
            {
                continue;
            }
            // A readable field that was not asked for stays null.
            result.Add(
                new PlayerFields
                {
                    Id = new ObjectId(id),
                    SocialInfo = Asked(nameof(PlayerFields.SocialInfo)) ? player.SocialInfo : null,
                    UserResources = Asked(nameof(PlayerFields.UserResources)) ? player.WireWallet() : null,
                    PurchasesInfo = Asked(nameof(PlayerFields.PurchasesInfo)) ? player.PurchasesInfo : null,
                    ActiveIsland = Asked(nameof(PlayerFields.ActiveIsland)) ? player.ActiveIsland : null,
                }
            );
        }
        return new() { Result = result };
    }

    private static InvitesAnswer UpdateInvites(EventContext c, InvitesRequest r)
    {
        var info = c.Me.InviteInfo;
        // The throw happens before the sum is stored, so a refused number leaves AmountInvited as
        // it was. Both 0 and the upper bound are accepted.
        info.AmountInvited += r.AmountInvited is >= 0 and <= Args.MaxListLength
            ? r.AmountInvited
            : throw EventRefused.Bad("json.amountInvited", $"must be a whole number from 0 to {Args.MaxListLength}");
        // Milliseconds become whole seconds with the fraction cut off: 5,999 gives 5.
        info.LastTimeInvited = (int)(c.Now / 1000);
        return new()
        {
            ServerTime = c.Now,
            Friends = c.Me.Friends,
            InviteInfo = info,
        };
    }

    private static InviteRewardAnswer ReceivedInviteReward(EventContext c, InviteRewardRequest r)
    {
        var me = c.Me;
        // A claim is cut down to what is owed rather than refused. With 3 rewards pending, a
        // request for 5 pays 3, which is 60 spins, and leaves 0 pending.
        var invites = Math.Min(
            r.Invites >= 0 ? r.Invites : throw EventRefused.Bad("json.Invites", "cannot be negative"),
            me.InviteInfo.PendingRewards
        );
        me.InviteInfo.PendingRewards -= invites;
        me.AddResource(ResourceKeys.Spins, invites * SpinsPerInvite);
        return new() { UserResources = Rules.Wallet(me), InviteInfo = me.InviteInfo };
    }

    /// <summary>A player id, friend code or network id a request names: a short text.</summary>
    private static string Id(string id, string member) =>
        id.Length <= Args.MaxIdLength
            ? id
            : throw EventRefused.Bad(member, $"must be a text of at most {Args.MaxIdLength} printable characters");

    /// <summary>
    /// Writes the friendship into both documents, replacing any entry already there, so callers
    /// first check that the caller's list lacks the other player.
    /// </summary>
    private static void Befriend(
        EventContext c,
        string myId,
        PlayerDocument me,
        string otherId,
        PlayerDocument other,
        bool inGame
    )
    {
        me.Friends[otherId] = new Friend
        {
            Id = otherId,
            SocialInfo = other.SocialInfo,
            LastLogin = other.PlayerStatus.LastLogin,
            VexhavenFriend = inGame,
        };
        // The caller is acting right now, so the current time serves as the last login.
        other.Friends[myId] = new Friend
        {
            Id = myId,
            SocialInfo = me.SocialInfo,
            LastLogin = c.Now,
            VexhavenFriend = inGame,
        };
    }

    /// <summary>
    /// Friends from the social network are not counted, so they never use up places under
    /// MaxFriends.
    /// </summary>
    private static int InGameFriends(PlayerDocument p) => p.Friends.Values.Count(f => f.VexhavenFriend);

    /// <summary>
    /// A missing key, or a value that is not a whole number, gives the default instead of an error.
    /// </summary>
    private static int Limit(EventContext c, string key) =>
        c.Config.Document[key] is JsonValue v && v.TryGetValue<int>(out var limit) ? limit : DefaultLimit;

    /// <summary>
    /// The column name goes into the SQL as text, so it must be a constant from this class; only
    /// the value is bound as a parameter. An empty value gives null at once, because players
    /// without a code or a linked account hold an empty one and would match.
    /// </summary>
    private static string? ByColumn(EventContext c, string column, string value) =>
        value.Length == 0
            ? null
            : c.Store.Query($"SELECT * FROM Players WHERE {column} = ? LIMIT 1", value).FirstOrDefault()?.Id;
}
