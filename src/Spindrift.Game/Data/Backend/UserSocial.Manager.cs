using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;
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
    )
    {
        var json = new RequestObject();
        if (facebookFriendIds.Count > 0)
            json.Texts("fbids", facebookFriendIds);
        Plugin.SendJsonTODB(
            "UpdateFriends",
            json.Json,
            answer => friendsCB(Friends(answer.ScriptData)),
            _ => errorCB((int)ErrorCode.UNKNOWN_DB_ERROR)
        );
    }

    /// <summary>Answers either a refusal code ("message") or the receiver's identity ("socialInfo").</summary>
    public static void SetFriendRequest(
        SocialCodeTypes kind,
        string code,
        Action<string?, SocialInfo?> answerCB,
        Action<string> errorCB
    )
    {
        var json = new RequestObject();
        var attribute = kind switch
        {
            SocialCodeTypes.UserId => "receiverId",
            SocialCodeTypes.FacebookCode => "receiverFBCode",
            SocialCodeTypes.FriendCode => "receiverCode",
            _ => null,
        };
        if (attribute is not null)
            json.Text(attribute, code);
        Plugin.SendJsonTODB(
            "SetFriendRequest",
            json.Json,
            answer =>
            {
                if (!answer.HasScriptData)
                    return;
                var message = JsonValues.Text(answer.ScriptData!["message"]);
                var info = Data(answer, "socialInfo") is { } social
                    ? Wire.Read(social.ToJsonString(), WireContext.Default.SocialInfo)
                    : null;
                answerCB(message, info);
            },
            errorCB
        );
    }

    /// <summary>Per found player, its id and the requested records by name; null when the answer has no data.</summary>
    public static void GetUsersInfo(
        IEnumerable<string> ids,
        IReadOnlyList<string> fields,
        Action<List<(string Id, Dictionary<string, JsonObject> Fields)>?> usersCB
    ) =>
        Plugin.GetRawFromDB(
            "GetUsersInfo",
            new RequestObject().Texts("ids", ids).Texts("fields", fields).Json,
            answer =>
            {
                if (!answer.HasScriptData)
                {
                    usersCB(null);
                    return;
                }
                if (answer.ScriptData!["result"] is not JsonArray result)
                    throw new FormatException("The players were answered without \"result\".");
                usersCB([.. result.OfType<JsonObject>().Select(p => (DBUtils.ObjectId(p), PickFields(p, fields)))]);
            },
            null
        );

    private static Dictionary<string, JsonObject> PickFields(JsonObject player, IReadOnlyList<string> fields)
    {
        var picked = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        foreach (var field in fields)
            if (player[field] is JsonObject value)
                picked[field] = value;
        return picked;
    }
}
