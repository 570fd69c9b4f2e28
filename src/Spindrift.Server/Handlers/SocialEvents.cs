using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Protocol;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>Friends, invites, referrals, gifts of spins and the revenge list.</summary>
internal static partial class SocialEvents
{
    private const int FriendCodeLength = 8;
    private const int DefaultLimit = 30;
    private const double MillisecondsPerDay = 86_400_000;

    /// <summary>What the news card promises for each accepted invite.</summary>
    private const int SpinsPerInvite = 20;

    // Refusals the game shows as they stand: they are keys of its texts.
    private const string NoUser = "social_error_noUser";
    private const string MaxFriends = "social_error_maxFriends";
    private const string FriendCodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private static readonly HashSet<string> ReadableFields =
    [
        "SocialInfo",
        "UserResources",
        "PurchasesInfo",
        "ActiveIsland",
    ];

    public static void Register(EventTable t) =>
        t.Add("GetFriendCode", GetFriendCode)
            .Add("AnswerFriendRequest", AnswerFriendRequest)
            .Add("VerifyReferral", VerifyReferral)
            .Add("ReceiveReferralRewards", ReceiveReferralRewards)
            .Add("RemoveFriend", RemoveFriend)
            .Add(
                "GetRevenges",
                c => Answer.New().With("result", new JsonObject { ["Revenges"] = EventContext.Node(c.Me.Revenges) })
            )
            .Add("SendEnergy", SendEnergy)
            .Add("CollectEnergy", CollectEnergy)
            .Add("AcceptInvite", AcceptInvite)
            .Add("UpdateFriends", UpdateFriends)
            .Add("SetFriendRequest", SetFriendRequest)
            .Add("GetUsersInfo", GetUsersInfo)
            .Add("UpdateInvites", UpdateInvites)
            .Add("ReceivedInviteReward", ReceivedInviteReward)
            .Add("ClaimLinkReward", ClaimLinkReward);

    /// <summary>The player's friend code, made once and unique among players.</summary>
    public static string FriendCode(EventContext c, PlayerDocument p)
    {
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

    private static Answer GetFriendCode(EventContext c)
    {
        FriendCode(c, c.Me);
        return Answer.New().With("result", new JsonObject { ["SocialInfo"] = EventContext.Node(c.Me.SocialInfo) });
    }

    private static Answer AnswerFriendRequest(EventContext c)
    {
        var json = c.Json;
        var me = c.Me;
        var accepted = json.Bool("hasAccepted");
        var fromCode = json.Bool("isFromCode");
        var referral = json.Bool("isReferral");
        var sender = json.Id("senderId");
        var senderId = fromCode ? ByColumn(c, "FriendCode", sender) : sender;
        var message = "";
        // By id only a request the sender really made can be answered; knowing a friend code is permission enough.
        var asked = fromCode || (senderId is not null && me.InviteInfo.FriendInvites.ContainsKey(senderId));
        if (senderId is null || senderId == c.PlayerId || !asked || c.Store.Find(senderId) is not { } other)
        {
            message = NoUser;
        }
        else
        {
            me.InviteInfo.FriendInvites.Remove(senderId);
            if (accepted && !me.Friends.ContainsKey(senderId) && InGameFriends(me) >= Limit(c, "MaxFriends"))
            {
                message = MaxFriends;
            }
            else if (accepted && !me.Friends.ContainsKey(senderId))
            {
                Befriend(c, c.PlayerId, me, senderId, other, inGame: true);
                other.InviteInfo.TotalAcceptedInvites += 1;
                other.InviteInfo.PendingRewards += 1;
                NewsEvents.Record(c, senderId, NewsEvents.Accepted);
                c.Push(
                    senderId,
                    PushCodes.InviteAccepted,
                    new JsonObject { ["socialInfo"] = EventContext.Node(me.SocialInfo) }
                );
                if (referral && me.InviteInfo.Referee.Id.Length == 0)
                {
                    Refer(c, me, senderId, other);
                }
            }
        }
        return Answer.New().With("Friends", me.Friends).With("InviteInfo", me.InviteInfo).With("message", message);
    }

    private static Answer RemoveFriend(EventContext c)
    {
        var me = c.Me;
        var friendId = c.Json.Id("friendId");
        if (me.Friends.TryGetValue(friendId, out var friend) && friend.VexhavenFriend)
        {
            me.Friends.Remove(friendId);
            c.Store.Find(friendId)?.Friends.Remove(c.PlayerId);
            c.Push(friendId, PushCodes.FriendRemoved, []);
        }
        return Answer.New().With("result", new JsonObject { ["Friends"] = EventContext.Node(me.Friends) });
    }

    private static Answer AcceptInvite(EventContext c)
    {
        var json = c.Json;
        json.Id("facebookId");
        foreach (var facebookId in json.Texts("targets"))
        {
            if (!c.Me.InviteInfo.FriendsAccepted.Contains(facebookId))
            {
                c.Me.InviteInfo.FriendsAccepted.Add(facebookId);
            }
        }
        return Answer.New().With("InviteInfo", c.Me.InviteInfo);
    }

    /// <summary>Social-network friends who play become friends; every friend's name and login are refreshed.</summary>
    private static Answer UpdateFriends(EventContext c)
    {
        var me = c.Me;
        var json = c.Json;
        foreach (var facebookId in json.Has("fbids") ? json.Texts("fbids") : [])
        {
            if (ByColumn(c, "FacebookId", facebookId) is { } id && id != c.PlayerId && !me.Friends.ContainsKey(id))
            {
                Befriend(c, c.PlayerId, me, id, c.Store.Get(id), inGame: false);
            }
        }
        foreach (var (id, friend) in me.Friends)
        {
            if (c.Store.Find(id) is { } other)
            {
                friend.SocialInfo = other.SocialInfo;
                friend.LastLogin = other.PlayerStatus.LastLogin;
            }
        }
        return Answer.New().With("Friends", me.Friends);
    }

    private static Answer SetFriendRequest(EventContext c)
    {
        var json = c.Json;
        var me = c.Me;
        var (id, type) =
            json.Has("receiverId") ? (json.Id("receiverId"), "FriendId")
            : json.Has("receiverFBCode") ? (ByColumn(c, "FacebookId", json.Id("receiverFBCode")), "FacebookId")
            : json.Has("receiverCode") ? (ByColumn(c, "FriendCode", json.Id("receiverCode")), "FriendCode")
            : (null, "FriendId");
        var message =
            id is null || c.Store.Find(id) is null ? "dontExists"
            : id == c.PlayerId ? "yourself"
            : me.Friends.ContainsKey(id) || c.Store.Get(id).InviteInfo.FriendInvites.ContainsKey(c.PlayerId)
                ? "alreadyInvited"
            : InGameFriends(me) >= Limit(c, "MaxFriends") ? "maxFriends"
            : null;
        if (message is not null)
        {
            return Answer.New().With("message", message);
        }
        var receiver = c.Store.Get(id!);
        receiver.InviteInfo.FriendInvites[c.PlayerId] = new FriendInvite
        {
            Id = c.PlayerId,
            Type = type,
            Timestamp = c.Now,
            SocialInfo = me.SocialInfo,
        };
        me.InviteInfo.AmountInvited += 1;
        c.Push(id!, PushCodes.FriendInvite, new JsonObject { ["socialInfo"] = EventContext.Node(me.SocialInfo) });
        return Answer.New().With("socialInfo", receiver.SocialInfo);
    }

    private static Answer GetUsersInfo(EventContext c)
    {
        var json = c.Json;
        var fields = json.Texts("fields");
        if (fields.FirstOrDefault(f => !ReadableFields.Contains(f)) is { } refused)
        {
            throw new EventRefused("NOT_YOURS", $"{refused} of other players is not readable");
        }
        var result = new JsonArray();
        foreach (var id in json.Texts("ids").Distinct())
        {
            if (c.Store.Find(id) is not { } player)
            {
                continue;
            }
            var entry = new JsonObject { ["_id"] = RaidEvents.ObjectId(id) };
            var all = (JsonObject)EventContext.Node(player)!;
            foreach (var field in fields)
            {
                entry[field] = all[field]!.DeepClone();
            }
            result.Add(entry);
        }
        return Answer.New().With("result", result);
    }

    private static Answer UpdateInvites(EventContext c)
    {
        var info = c.Me.InviteInfo;
        info.AmountInvited += c.Json.Int("amountInvited", 0, Args.MaxListLength);
        info.LastTimeInvited = (int)(c.Now / 1000);
        return Answer.New().Time(c).With("Friends", c.Me.Friends).With("InviteInfo", info);
    }

    private static Answer ReceivedInviteReward(EventContext c)
    {
        var me = c.Me;
        var invites = Math.Min(c.Json.Int("Invites", 0), me.InviteInfo.PendingRewards);
        me.InviteInfo.PendingRewards -= invites;
        me.AddResource(ResourceKeys.Spins, invites * SpinsPerInvite);
        return Answer.New().Wallet(me).With("InviteInfo", me.InviteInfo);
    }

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
        other.Friends[myId] = new Friend
        {
            Id = myId,
            SocialInfo = me.SocialInfo,
            LastLogin = c.Now,
            VexhavenFriend = inGame,
        };
    }

    private static int InGameFriends(PlayerDocument p) => p.Friends.Values.Count(f => f.VexhavenFriend);

    private static int Limit(EventContext c, string key) =>
        c.Config.Document[key] is JsonValue v && v.TryGetValue<int>(out var limit) ? limit : DefaultLimit;

    private static string? ByColumn(EventContext c, string column, string value) =>
        value.Length == 0
            ? null
            : c.Store.Query($"SELECT * FROM Players WHERE {column} = ? LIMIT 1", value).FirstOrDefault()?.Id;
}
