using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

/// <summary>
/// The card that shows a player wherever one is shown: the picture, an optional frame, and the add-friend buttons
/// that the viewer can open to invite the shown player.
/// </summary>
public sealed class UserPictureHUD : Component
{
    public const string DefaultPicture = "characters/rival-avatar";

    /// <summary>Seconds after the buttons open before a touch anywhere closes them again.</summary>
    private const float CloseOnTouchDelay = 0.1f;

    private bool _closeOnTouch;

    public required Image userPicture { get; init; }

    public Image? pictureFrame { get; init; }

    public Node? loadingImage { get; init; }

    public IReadOnlyList<Node> addFriendButtons { get; init; } = [];

    /// <summary>The card shows the player's own identity by itself when it starts.</summary>
    public bool AutoAssignImage { get; init; }

    public string socialCode { get; private set; } = "";

    public UserSocial.SocialCodeTypes socialType { get; private set; } = UserSocial.SocialCodeTypes.FriendCode;

    public SocialInfo m_socialInfo { get; private set; } = new();

    protected override void Start()
    {
        if (AutoAssignImage)
            SocialManager.Running.GetSocialInfo(info =>
            {
                if (!IsDestroyed && Node.ActiveInHierarchy)
                    GetUserPicture(info, showFrame: true);
            });
    }

    /// <summary>Shows a player from their identity: the Facebook id first, then the Google id, then the friend code.</summary>
    public void GetUserPicture(SocialInfo socialInfo, bool showFrame)
    {
        Node.SetActive(true);
        m_socialInfo = socialInfo;
        (socialCode, socialType) =
            !string.IsNullOrEmpty(socialInfo.FacebookId)
                ? (socialInfo.FacebookId, UserSocial.SocialCodeTypes.FacebookCode)
            : !string.IsNullOrEmpty(socialInfo.GoogleId) ? (socialInfo.GoogleId, UserSocial.SocialCodeTypes.GoogleCode)
            : (socialInfo.FriendCode ?? "", UserSocial.SocialCodeTypes.FriendCode);
        loadingImage?.SetActive(false);
        LoadPicture(socialType == UserSocial.SocialCodeTypes.FriendCode ? "" : socialCode, socialType);
        pictureFrame?.Node.SetActive(showFrame);
    }

    /// <summary>
    /// Shows another player of this server whose id is known: the picture as for any record, and the invite goes by
    /// the player's id, which every stored player has, whether or not a network names them.
    /// </summary>
    public void ShowPlayer(string playerId, SocialInfo socialInfo)
    {
        GetUserPicture(socialInfo, showFrame: false);
        if (playerId.Length > 0)
            (socialCode, socialType) = (playerId, UserSocial.SocialCodeTypes.UserId);
    }

    /// <summary>Shows a picture from a code; the kind of code the card invites by stays as it was.</summary>
    public void GetUserPicture(string socialId, UserSocial.SocialCodeTypes codeType)
    {
        socialCode = socialId;
        loadingImage?.SetActive(false);
        LoadPicture(socialId, codeType);
    }

    /// <summary>The default picture at once, then the network's picture of the id when the game has one.</summary>
    public void LoadPicture(string socialId, UserSocial.SocialCodeTypes codeType)
    {
        userPicture.PictureKey = DefaultPicture;
        userPicture.Node.SetActive(true);
        if (UserSocial.GetPicture(Host, socialId, codeType) is { } key)
            userPicture.PictureKey = key;
    }

    /// <summary>The picture becomes the given one, as for simulated players.</summary>
    public void LoadPictureFromSprite(string pictureKey) => userPicture.PictureKey = pictureKey;

    /// <summary>Opens the add-friend buttons, or closes them when open, forced, or when the shown player cannot be invited.</summary>
    public void ToggleInviteButton(bool forceClose)
    {
        if (SocialManager.instance is not { } social)
        {
            SetButtons(false);
            return;
        }
        social.GetFriends(
            friends =>
            {
                if (IsDestroyed || !Node.ActiveInHierarchy)
                    return;
                var showing = addFriendButtons.Count > 0 && addFriendButtons[0].ActiveInHierarchy;
                var hide = forceClose || showing || socialCode.Length == 0 || IsOwnCode() || IsFriend(friends);
                SetButtons(!hide);
            },
            null,
            cashed: false
        );
    }

    /// <summary>Closes the add-friend buttons at once, as when the card is refilled with another player.</summary>
    public void ForceCloseButton() => SetButtons(false);

    /// <summary>Invites the shown player and closes the buttons.</summary>
    public void SendAddFriend() =>
        SocialManager.Running.SendFriendInvite(
            socialCode,
            socialType,
            (text, receiver) =>
            {
                SocialManager.Running.ReportCardInvite(receiver ?? m_socialInfo, text);
                ToggleInviteButton(true);
            }
        );

    protected override void LateUpdate()
    {
        // Clicks are handled before updates, so a tap on an add-friend button acts before this closes them.
        if (_closeOnTouch && Host.Input.PointerUpThisFrame)
            ForceCloseButton();
    }

    private void SetButtons(bool show)
    {
        foreach (var button in addFriendButtons)
            button.SetActive(show);
        _closeOnTouch = false;
        if (show)
            Invoke(() => _closeOnTouch = true, CloseOnTouchDelay);
    }

    /// <summary>Codes are compared with codes of the same kind: a friend code with friend codes, an id with ids.</summary>
    private bool IsOwnCode()
    {
        var own = UserModel.Running.SocialInfo;
        return socialType switch
        {
            UserSocial.SocialCodeTypes.FacebookCode => socialCode == own.FacebookId,
            UserSocial.SocialCodeTypes.GoogleCode => socialCode == own.GoogleId,
            UserSocial.SocialCodeTypes.FriendCode => socialCode == own.FriendCode,
            _ => socialCode == Host.Slots.Get<GamesparksPlugin>()?.UserID,
        };
    }

    private bool IsFriend(List<Friend> friends) =>
        friends.Exists(friend =>
            socialType switch
            {
                UserSocial.SocialCodeTypes.FacebookCode => socialCode == friend.SocialInfo.FacebookId,
                UserSocial.SocialCodeTypes.GoogleCode => socialCode == friend.SocialInfo.GoogleId,
                UserSocial.SocialCodeTypes.FriendCode => socialCode == friend.SocialInfo.FriendCode,
                _ => socialCode == friend.Id,
            }
        );
}
