using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Social;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>The events the social manager sends itself: friends, friend requests and other players' records.</summary>
public static partial class UserSocial
{
    /// <summary>How a friend request names its receiver.</summary>
    public enum SocialCodeTypes
    {
        UserId = 0,
        FacebookCode = 1,
        GoogleCode = 2,
        FriendCode = 3,
    }

    /// <summary>The friends list; the network's friends who play go along when there are any.</summary>
    public static void UpdateFriends(
        IReadOnlyList<string> facebookFriendIds,
        Action<List<Friend>> friendsCB,
        Action<int> errorCB
    ) =>
        Plugin.Send(
            SocialWire.UpdateFriends,
            new UpdateFriendsRequest(facebookFriendIds.Count > 0 ? [.. facebookFriendIds] : null),
            answer => friendsCB([.. answer.Friends.Values]),
            _ => errorCB((int)ErrorCode.UNKNOWN_DB_ERROR)
        );

    /// <summary>Answers either a refusal code ("message") or the receiver's identity ("socialInfo").</summary>
    public static void SetFriendRequest(
        SocialCodeTypes kind,
        string code,
        Action<string?, SocialInfo?> answerCB,
        Action<string> errorCB
    ) =>
        Plugin.Send(
            SocialWire.SetFriendRequest,
            kind switch
            {
                SocialCodeTypes.UserId => new FriendRequestRequest(ReceiverId: code),
                SocialCodeTypes.FacebookCode => new FriendRequestRequest(ReceiverFacebookId: code),
                SocialCodeTypes.FriendCode => new FriendRequestRequest(ReceiverCode: code),
                _ => new FriendRequestRequest(),
            },
            answer =>
            {
                if (answer.Message is not null || answer.SocialInfo is not null)
                    answerCB(answer.Message, answer.SocialInfo);
            },
            errorCB
        );

    /// <summary>Per found player, its id and the requested records by name; null when the answer has no data.</summary>
    public static void GetUsersInfo(
        IEnumerable<string> ids,
        IReadOnlyList<string> fields,
        Action<List<(string Id, Dictionary<string, JsonObject> Fields)>?> usersCB
    ) =>
        Plugin.Send(
            SocialWire.GetUsersInfo,
            new UsersInfoRequest([.. ids], [.. fields]),
            answer =>
            {
                if (answer.Result is not { } result)
                {
                    usersCB(null);
                    return;
                }
                usersCB([.. result.Select(p => (p.Id.Oid, PickFields(p)))]);
            },
            null
        );

    /// <summary>The records the entry carries, each as its object, by its name.</summary>
    private static Dictionary<string, JsonObject> PickFields(PlayerFields player)
    {
        var picked = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        var json = WireContext.Default;
        if (player.SocialInfo is { } social)
            picked[nameof(PlayerFields.SocialInfo)] = Wire.Write(social, json.SocialInfo);
        if (player.UserResources is { } wallet)
            picked[nameof(PlayerFields.UserResources)] = Wire.Write(wallet, json.UserResources);
        if (player.PurchasesInfo is { } purchases)
            picked[nameof(PlayerFields.PurchasesInfo)] = Wire.Write(purchases, json.PurchasesInfo);
        if (player.ActiveIsland is { } island)
            picked[nameof(PlayerFields.ActiveIsland)] = Wire.Write(island, json.ActiveIsland);
        return picked;
    }
}
