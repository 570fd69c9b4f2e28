using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Preferences;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Services;
using Spindrift.Platform.Backend;

namespace Spindrift.Game.Social.Profile;

/// <summary>
/// The link popup: the offer to link a guest to a Gull or Harbour account, the panel for an account that already
/// belongs to another player (with the switch to it), and the Gull link's one-time reward. The caller's callback
/// runs once, when the popup closes.
/// </summary>
public sealed class AssociateHudHandler : MVCElement
{
    public const double RewardSpins = 50;
    public const double RewardCash = 500_000;

    private Action? m_onClose;
    private LoginKind _attempt = LoginKind.Facebook;

    public required Popup popup { get; init; }

    public required Node m_associatePopup { get; init; }

    public required Node m_alreadyAssociated { get; init; }

    public required Node m_rewardPopup { get; init; }

    public required UserPictureHUD m_picture { get; init; }

    public required Node m_gpButton { get; init; }

    public required Label m_stars { get; init; }

    public required LoginSceneSignIn signIn { get; init; }

    public required SocialManager social { get; init; }

    public required InventoryManager wallet { get; init; }

    /// <summary>Refreshes the top bar and the wheel's spin counter after the reward.</summary>
    public required Action refreshHud { get; init; }

    public bool IsOpen => popup.IsOpen;

    public bool ShowsAlreadyLinked => IsOpen && m_alreadyAssociated.ActiveSelf;

    public void OpenAssociate() => OpenAssociate(null);

    public void OpenAssociate(Action? onClose)
    {
        m_onClose = onClose;
        Show(m_associatePopup, FlowScreen.FacebookAssociate);
        m_gpButton.SetActive(true);
        social.CheckSocialConnections((_, google) => m_gpButton.SetActive(!google));
    }

    public void AssociateFB() => Associate(LoginKind.Facebook, FacebookPlugin.Instance, FlowScreen.FacebookAssociate);

    /// <summary>
    /// Links to a Gull account straight from another screen (the shop, the out-of-spins offer): the popup opens on
    /// its offer and the Gull sign-in is asked at once. <paramref name="onClose"/>, when given, replaces the kept
    /// callback and runs once when the popup closes, after the reward when the link pays one.
    /// </summary>
    public void AssociateFB(Action? onClose)
    {
        if (onClose is not null)
            m_onClose = onClose;
        Show(m_associatePopup, FlowScreen.FacebookAssociate);
        m_gpButton.SetActive(false);
        AssociateFB();
    }

    public void AssociateGP() =>
        Associate(LoginKind.GooglePlayGames, GooglePlugin.Instance, FlowScreen.GoogleAssociate);

    private void Associate(LoginKind kind, SignInPlugin network, FlowScreen screen)
    {
        _attempt = kind;
        Swap(screen);
        WithToken(
            network,
            token =>
            {
                LoadingOverlay.instance?.ShowOverlay();
                social.Associate(kind, token, () => Linked(kind), Failed);
            }
        );
    }

    private void Linked(LoginKind kind)
    {
        social.CheckReferee();
        if (kind == LoginKind.Facebook)
        {
            AnalyticsPlugin.LogPlain("Facebook_Join");
            GiveReward(m_onClose);
            return;
        }
        AnalyticsPlugin.LogPlain("Google_Join");
        LoadingOverlay.instance?.DismissOverlay();
        // The popup closes and its callback runs once, through the one close.
        Close();
    }

    private void Failed(AuthResult answer)
    {
        LoadingOverlay.instance?.DismissOverlay();
        if (OwnerOf(answer) is not { } owner)
        {
            Close();
            return;
        }
        var kind =
            _attempt == LoginKind.Facebook
                ? UserSocial.SocialCodeTypes.FacebookCode
                : UserSocial.SocialCodeTypes.GoogleCode;
        UserSocial.GetUserStars(owner, (stars, info, purchases) => OpenAlreadyAsociated(stars, info, kind));
    }

    /// <summary>Pays the Gull link's reward once; the server refuses a second, and then nothing is shown.</summary>
    public void GiveReward(Action? onClose) =>
        UserSocial.ClaimLinkReward(
            resources =>
            {
                wallet.UpdateAllLocalResources(resources, updateUI: false);
                LogReward();
                refreshHud();
                OpenRewardPopup(onClose);
            },
            _ =>
            {
                LoadingOverlay.instance?.DismissOverlay();
                m_onClose = onClose;
                Close();
            }
        );

    public void OpenRewardPopup(Action? onClose)
    {
        m_onClose = onClose;
        LoadingOverlay.instance?.DismissOverlay();
        Show(m_rewardPopup, FlowScreen.FacebookRewards);
    }

    public void OpenAlreadyAsociated(int stars, SocialInfo socialInfo, UserSocial.SocialCodeTypes socialType)
    {
        Show(
            m_alreadyAssociated,
            socialType == UserSocial.SocialCodeTypes.FacebookCode
                ? FlowScreen.FacebookAlreadyAssociate
                : FlowScreen.GoogleAlreadyAssociate
        );
        m_picture.GetUserPicture(socialInfo, showFrame: false);
        m_stars.Text = stars.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Plays as the account's player: the next start logs in with the network that was tried.</summary>
    public void Switch()
    {
        var kind = _attempt == LoginKind.GooglePlayGames ? LoginKind.GooglePlayGames : LoginKind.Facebook;
        Host.Preferences.SetInt(PreferenceKeys.LastLogin, (int)kind);
        Host.Preferences.Save();
        GamesparksPlugin.Instance.CloseConnection(true, CloseType.UNKNOWN);
    }

    public void CloseAlreadyAssociate()
    {
        FacebookPlugin.Instance.Logout(() => { });
        Close();
    }

    /// <summary>The back key: from the already-linked panel it also leaves the network account.</summary>
    public void BackButton()
    {
        if (ShowsAlreadyLinked)
            CloseAlreadyAssociate();
        else
            Close();
    }

    public void Close() => popup.Close();

    private void Show(Node panel, FlowScreen screen)
    {
        if (!popup.IsOpen)
            popup.Open(OnClosed);
        Swap(screen);
        m_associatePopup.SetActive(panel == m_associatePopup);
        m_alreadyAssociated.SetActive(panel == m_alreadyAssociated);
        m_rewardPopup.SetActive(panel == m_rewardPopup);
    }

    /// <summary>The popup holds one screen while open: a panel change replaces it, never stacks another.</summary>
    private void Swap(FlowScreen screen) => popup.ShowScreen(screen.ToString());

    private void OnClosed()
    {
        var onClose = m_onClose;
        m_onClose = null;
        onClose?.Invoke();
    }

    private void WithToken(SignInPlugin network, Action<string> signedIn)
    {
        if (network is { IsSignedIn: true, Token: { } token })
        {
            signedIn(token);
            return;
        }
        signIn.Ask(
            (credentials, register) =>
                network.SignIn(
                    credentials,
                    register,
                    (success, token) =>
                    {
                        if (!success)
                        {
                            signIn.ShowFailure(register ? "login_signin_taken" : "login_signin_failed");
                            return;
                        }
                        signIn.Finish();
                        signedIn(token);
                    }
                ),
            () => { }
        );
    }

    private static string? OwnerOf(AuthResult answer) =>
        answer.Error is { } error
        && JsonNode.Parse(error) is JsonObject document
        && document["switchSummary"]?["playerId"] is JsonValue id
            ? id.GetValue<string>()
            : null;

    private static void LogReward()
    {
        AnalyticsPlugin.LogEvent(
            "earn_virtual_currency",
            new Dictionary<string, string>
            {
                ["virtual_currency_name"] = "Coins",
                ["value"] = Whole(RewardCash),
                ["item_name"] = "FacebookReward",
            }
        );
        foreach (var (resource, amount) in new[] { ("Spins", RewardSpins), ("Cash", RewardCash) })
            AnalyticsPlugin.LogEvent(
                "Resource_Earn",
                new Dictionary<string, string>
                {
                    ["Resource"] = resource,
                    ["Resource_Value"] = Whole(amount),
                    ["Source"] = "JoinFacebook",
                }
            );
    }

    private static string Whole(double value) => value.ToString("0", CultureInfo.InvariantCulture);
}
