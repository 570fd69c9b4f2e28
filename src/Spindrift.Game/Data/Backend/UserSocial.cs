using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Platform.Files;
using Spindrift.Protocol.Events.Generic;
using Spindrift.Protocol.Events.Player;
using Spindrift.Protocol.Events.Social;
using Spindrift.Protocol.Wire;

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

    /// <summary>An answer that must carry something: a typed read of an empty answer leaves this null.</summary>
    private static T Required<T>(T? member)
        where T : class => member ?? throw new FormatException("The answer carried no script data.");

    /// <summary>Another player's stars (the "Exp" amount), identity and purchases; nothing without script data.</summary>
    public static void GetUserStars(string id, Action<int, SocialInfo, PurchasesInfo> responseCB) =>
        Plugin.Send(
            id,
            GenericWire.GetMany,
            new KeysRequest([
                nameof(PlayerRecord.UserResources),
                nameof(PlayerRecord.SocialInfo),
                nameof(PlayerRecord.PurchasesInfo),
            ]),
            answer =>
            {
                if (answer is { UserResources: null, SocialInfo: null, PurchasesInfo: null })
                    return;
                responseCB(
                    (int)Math.Truncate((answer.UserResources ?? new())[UserResourcesKey.Exp]),
                    answer.SocialInfo ?? new(),
                    answer.PurchasesInfo ?? new()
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
        Plugin.Send(
            SocialWire.GetFriendCode,
            answer =>
            {
                if (answer.Result?.SocialInfo is not { } info)
                {
                    friendCodeCB(null);
                    return;
                }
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
        Plugin.Send(
            SocialWire.AnswerFriendRequest,
            new AnswerFriendRequestRequest(hasAccepted, isFromCode, isReferral, id),
            answer => answerCB([.. answer.Friends.Values], Required(answer.InviteInfo), answer.Message ?? ""),
            Drop
        );

    /// <summary>With a callback, the referee is marked as told before it runs; without one nothing happens.</summary>
    public static void VerifyReferral(Action? verifyCB) =>
        Plugin.Send(
            SocialWire.VerifyReferral,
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
    ) =>
        Plugin.Send(
            SocialWire.ReceiveReferralRewards,
            new ReferralRewardsRequest([.. referralIds], resources.Count > 0 ? resources : null),
            answer => receiveCB(answer.ReferralReward, answer.InviteInfo, answer.PurchasesInfo, answer.UserResources),
            Drop
        );

    public static void RemoveFriend(string friendId, Action<List<Friend>> friendsCB) =>
        Plugin.Send(
            SocialWire.RemoveFriend,
            new RemoveFriendRequest(friendId),
            answer => friendsCB([.. (answer.Result?.Friends ?? []).Values]),
            Drop
        );

    /// <summary>Newest first; nothing when the answer lacks "result".</summary>
    public static void GetRevenges(Action<List<Revenge>> revengesCB, Action<string>? errorCB) =>
        Plugin.Send(
            SocialWire.GetRevenges,
            answer =>
            {
                if (answer.Result is { } result)
                    revengesCB(Revenge.NewestFirst(result.Revenges.Values));
            },
            errorCB
        );

    /// <summary>Gifts of energy; the callback runs only while its owner exists.</summary>
    public static void SendEnergy(IEnumerable<string> targetIds, DisposableAction sentCB) =>
        Plugin.Send(SocialWire.SendEnergy, new TargetsRequest([.. targetIds]), _ => sentCB.Run(), Drop);

    /// <summary>Collects gifts as spins; the callback runs only while its owner exists and is switched on.</summary>
    public static void CollectEnergy(
        IEnumerable<string> targetIds,
        DisposableAction<UserResources, PlayerStatus> resourcesCB
    ) =>
        Plugin.Send(
            SocialWire.CollectEnergy,
            new TargetsRequest([.. targetIds]),
            answer => resourcesCB.Run(Required(answer.UserResources), answer.PlayerStatus ?? new()),
            Drop
        );

    /// <summary>The one-time reward for linking the first network: the wallet it left; a second is refused.</summary>
    public static void ClaimLinkReward(Action<UserResources> rewardCB, Action<string>? errorCB) =>
        Plugin.Send(SocialWire.ClaimLinkReward, answer => rewardCB(answer.UserResources ?? new()), errorCB);

    /// <summary>Accepts the invites of the given players; an empty list sends nothing.</summary>
    public static void AcceptInvites(string myFacebookId, IReadOnlyList<SocialInfo> facebookids)
    {
        if (facebookids.Count == 0)
            return;
        Plugin.Send(
            SocialWire.AcceptInvite,
            new AcceptInviteRequest([.. facebookids.Select(f => f.FacebookId)], myFacebookId),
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
