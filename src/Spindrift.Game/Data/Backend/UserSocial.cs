using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Platform.Files;

namespace Spindrift.Game.Data.Backend;

/// <summary>
/// The social events on the backend. Most callers act only on success: a refused request is dropped without
/// calling back, and only where noted does an error reach the caller.
/// </summary>
public static partial class UserSocial
{
    private const string PictureFolder = "pictures";

    private static GamesparksPlugin Plugin => GamesparksPlugin.Instance;

    private static void Drop(string error) { }

    private static JsonObject? Data(EventResponse answer, string name) => answer.ScriptData?[name] as JsonObject;

    private static List<Friend> Friends(JsonObject? owner) =>
        owner is null ? [] : new RecordReader(owner).RecordList("Friends", Friend.FromJson);

    private static T Record<T>(JsonObject? owner, string name, Func<string?, T> read) =>
        read(ExtensionDBData.GetJson(owner, name));

    private static EventResponse Required(EventResponse answer) =>
        answer.HasScriptData ? answer : throw new FormatException("The answer carried no script data.");

    /// <summary>Another player's stars (the "Exp" amount), identity and purchases; nothing without script data.</summary>
    public static void GetUserStars(string id, Action<int, SocialInfo, PurchasesInfo> responseCB) =>
        Plugin.SendJsonTODB(
            id,
            "GetUserDataArray",
            new RequestObject().Texts("keys", ["UserResources", "SocialInfo", "PurchasesInfo"]).Json,
            answer =>
            {
                if (!answer.HasScriptData)
                    return;
                var wallet = DBUtils.UserResourcesFromGSData(Data(answer, "UserResources"));
                responseCB(
                    (int)Math.Truncate(wallet[UserResourcesKey.Exp]),
                    Record(answer.ScriptData, "SocialInfo", SocialInfo.FromJson),
                    Record(answer.ScriptData, "PurchasesInfo", PurchasesInfo.FromJson)
                );
            },
            error => Host.Running.Log.Info("social", error)
        );

    /// <summary>
    /// A network's profile picture as a picture key: the game's content holds those of the seeded rivals, named by
    /// their network id. None for a friend code or a player id, for an id that is not a plain file name, or when
    /// there is no such picture.
    /// </summary>
    public static string? GetPicture(Host host, string socialId, SocialCodeTypes codeType)
    {
        if (codeType is not (SocialCodeTypes.FacebookCode or SocialCodeTypes.GoogleCode) || socialId.Length == 0)
            return null;
        var file = socialId + ".svg";
        if (!PlainFileName.IsPlain(file))
            return null;
        var key = PictureFolder + "/" + socialId;
        if (host.Pictures.Exists(key))
            return key;
        var path = Path.Combine(host.Options.ContentFolder, PictureFolder, file);
        return File.Exists(path) && host.Pictures.AddFile(key, path) is { } picture ? picture.Key : null;
    }

    /// <summary>The player's friend code; the model's identity takes the answer's. No code when the answer lacks it.</summary>
    public static void GetFriendCode(Action<string?> friendCodeCB) =>
        Plugin.SendRequest(
            "GetFriendCode",
            answer =>
            {
                if (Data(answer, "result") is not { } result || Data(answer, "result")?["SocialInfo"] is not JsonObject)
                {
                    friendCodeCB(null);
                    return;
                }
                var info = Record(result, "SocialInfo", SocialInfo.FromJson);
                if (UserModel.instance is { } model)
                    model.SocialInfo = info;
                friendCodeCB(info.FriendCode);
            },
            Drop
        );

    public static void AnswerFriendInvite(
        string id,
        bool hasAccepted,
        bool isFromCode,
        bool isReferral,
        Action<List<Friend>, InviteInfo, string> answerCB
    ) =>
        Plugin.SendJsonTODB(
            "AnswerFriendRequest",
            new RequestObject()
                .Bool("hasAccepted", hasAccepted)
                .Bool("isFromCode", isFromCode)
                .Bool("isReferral", isReferral)
                .Text("senderId", id)
                .Json,
            answer =>
            {
                var data = Required(answer).ScriptData;
                var message = JsonValues.Text(data!["message"]) ?? "";
                answerCB(Friends(data), Record(data, "InviteInfo", InviteInfo.FromJson), message);
            },
            Drop
        );

    /// <summary>With a callback, the referee is marked as told before it runs; without one nothing happens.</summary>
    public static void VerifyReferral(Action? verifyCB) =>
        Plugin.SendRequest(
            "VerifyReferral",
            _ =>
            {
                if (verifyCB is null)
                    return;
                if (UserModel.instance is { } model)
                    model.InviteInfo.Referee.HasSent = true;
                verifyCB();
            },
            Drop
        );

    public static void ReceiveReferralRewards(
        IEnumerable<string> referralIds,
        UserResources resources,
        Action<string, InviteInfo, PurchasesInfo, UserResources> receiveCB
    )
    {
        var json = new RequestObject().Texts("referralIds", referralIds);
        if (resources.Count > 0)
            json.Object("userResources", resources.ToGSRequestData());
        Plugin.SendJsonTODB(
            "ReceiveReferralRewards",
            json.Json,
            answer =>
            {
                var data = Required(answer).ScriptData;
                receiveCB(
                    JsonValues.Text(data!["ReferralReward"]) ?? "",
                    Record(data, "InviteInfo", InviteInfo.FromJson),
                    Record(data, "purchasesInfo", PurchasesInfo.FromJson),
                    DBUtils.UserResourcesFromGSData(Data(answer, "userResources"))
                );
            },
            Drop
        );
    }

    public static void RemoveFriend(string friendId, Action<List<Friend>> friendsCB) =>
        Plugin.SendJsonTODB(
            "RemoveFriend",
            new RequestObject().Text("friendId", friendId).Json,
            answer => friendsCB(Friends(Data(Required(answer), "result"))),
            Drop
        );

    /// <summary>Newest first; nothing when the answer lacks "result".</summary>
    public static void GetRevenges(Action<List<Revenge>> revengesCB, Action<string>? errorCB) =>
        Plugin.SendRequest(
            "GetRevenges",
            answer =>
            {
                if (Data(answer, "result") is not { } result)
                    return;
                revengesCB(Revenge.NewestFirst(new RecordReader(result).RecordList("Revenges", Revenge.FromJson)));
            },
            errorCB
        );

    /// <summary>Gifts of energy; the callback runs only while its owner exists.</summary>
    public static void SendEnergy(IEnumerable<string> targetIds, DisposableAction sentCB) =>
        Plugin.SendJsonTODB(
            "SendEnergy",
            new RequestObject().Texts("targets", targetIds).Json,
            _ => sentCB.Run(),
            Drop
        );

    /// <summary>Collects gifts as spins; the callback runs only while its owner exists and is switched on.</summary>
    public static void CollectEnergy(
        IEnumerable<string> targetIds,
        DisposableAction<UserResources, PlayerStatus> resourcesCB
    ) =>
        Plugin.SendJsonTODB(
            "CollectEnergy",
            new RequestObject().Texts("targets", targetIds).Json,
            answer =>
            {
                var data = Required(answer).ScriptData;
                resourcesCB.Run(
                    DBUtils.UserResourcesFromGSData(Data(answer, "UserResources")),
                    Record(data, "PlayerStatus", PlayerStatus.FromJson)
                );
            },
            Drop
        );

    /// <summary>The one-time reward for linking the first network: the wallet it left and the pack it paid.</summary>
    public static void ClaimLinkReward(Action<UserResources, string> rewardCB, Action<string>? errorCB) =>
        Plugin.SendRequest(
            "ClaimLinkReward",
            answer =>
                rewardCB(
                    DBUtils.UserResourcesFromGSData(Data(answer, "UserResources")),
                    JsonValues.Text(answer.ScriptData?["ReferralReward"]) ?? ""
                ),
            errorCB
        );

    /// <summary>Accepts the invites of the given players; an empty list sends nothing.</summary>
    public static void AcceptInvites(string myFacebookId, IReadOnlyList<SocialInfo> facebookids)
    {
        if (facebookids.Count == 0)
            return;
        Plugin.SendJsonTODB(
            "AcceptInvite",
            new RequestObject()
                .Texts("targets", facebookids.Select(f => f.FacebookId ?? ""))
                .Text("facebookId", myFacebookId)
                .Json,
            _ => { },
            Drop
        );
    }

    /// <summary>The longest display name the server keeps.</summary>
    public const int MaxDisplayName = 32;

    /// <summary>
    /// A name the server would refuse (a double quote, a backslash, a control character, or more than
    /// <see cref="MaxDisplayName"/> characters) is refused without sending; any other is taken at once.
    /// </summary>
    public static void ChangeDisplayName(string displayName, Action<bool> nameChangedCB)
    {
        if (!IsAcceptableName(displayName))
        {
            nameChangedCB(false);
            return;
        }
        if (UserModel.instance is { } model)
            model.SocialInfo.DisplayName = displayName;
        UserDB.ChangeDisplayName(displayName);
        nameChangedCB(true);
    }

    // The server closes the connection on a name it refuses, so none is sent.
    private static bool IsAcceptableName(string name) =>
        name.Length <= MaxDisplayName && !name.Any(ch => ch is '"' or '\\' || char.IsControl(ch));
}
