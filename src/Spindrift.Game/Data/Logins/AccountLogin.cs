using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Preferences;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Services;
using Spindrift.Platform.Backend;
using Analytics = Spindrift.Game.Services.AnalyticsPlugin;
using GameSettings = Spindrift.Game.Interface.Settings.Settings;

namespace Spindrift.Game.Data.Logins;

/// <summary>
/// Brings the game from a cold start, or a restart after a closed connection, to a logged-in player: the server
/// choice, the texts, the consent, then the last kind of login again or the account panel; on success it hands
/// over to the loading sequence.
/// </summary>
public sealed class AccountLogin : MVCElement
{
    /// <summary>Seconds between tries while the server cannot be reached.</summary>
    private const float RetrySeconds = 1;

    private const string StartMusicName = "Music_Battle";
    private const int FirstPercentage = 5;

    private MVCApplication? _application;

    public required LoginSceneParts parts { get; init; }

    private static LoadingOverlay? Overlay => LoadingOverlay.instance;

    /// <summary>The persistent application object, taken over at every start of the scene.</summary>
    public MVCApplication application => _application ?? throw new InvalidOperationException("Not awake.");

    /// <summary>Makes the persistent objects once per running game; this scene's first wake takes them over.</summary>
    public required PersistencesInstantiator instantiator { get; init; }

    protected override void Awake()
    {
        // Whichever wakes first makes the application object; both make it only once.
        var made =
            instantiator.CreateObject<MVCApplication>(instantiator.application)
            ?? throw new InvalidOperationException("The application object was not made.");
        _application = made.AwakeApplication();
    }

    protected override void Start()
    {
        ShowLoading();
        parts.Apple.Node.SetActive(false);
        parts.Guest.OnClick(GuestAuth);
        parts.Facebook.OnClick(FBAuth);
        parts.Google.OnClick(GPAuth);
        parts.Apple.OnClick(AppleAuth);
        SoundManager.OnSoundManagerStartedEvent += StartMusic;
        if (SoundManager.instance is not null)
            StartMusic();
        FirstConnection();
    }

    protected override void OnDestroy() => SoundManager.OnSoundManagerStartedEvent -= StartMusic;

    public void ShowLoading()
    {
        FlowManager.SetScreen(FlowScreen.Loading);
        Overlay?.ShowFullScreenLoading(false);
        Overlay?.SetLoadingPercentage(FirstPercentage);
        parts.AccountPanel.SetActive(false);
    }

    public void ShowAccountPnl()
    {
        FlowManager.SetScreen(FlowScreen.AccountLogin);
        Overlay?.ShowFullScreenLoading(false);
        Host.Preferences.SetInt(PreferenceKeys.LastLogin, (int)LoginKind.None);
        Host.Preferences.Save();
        parts.AccountPanel.SetActive(true);
    }

    public void StartMusic() => SoundManager.Running.PlayBGMusic(StartMusicName, randomizeStart: false);

    /// <summary>Replays the kind of the last successful login, or shows the account panel.</summary>
    public void GameSparksInitEvent()
    {
        switch ((LoginKind)Host.Preferences.GetInt(PreferenceKeys.LastLogin, (int)LoginKind.None))
        {
            case LoginKind.Facebook:
                FBAuth();
                break;
            case LoginKind.Guest:
                GuestAuth();
                break;
            case LoginKind.GooglePlayGames:
                GPAuth();
                break;
            case LoginKind.Apple:
                AppleAuth();
                break;
            default:
                ShowAccountPnl();
                break;
        }
    }

    public void GuestAuth()
    {
        ShowLoading();
        GamesparksPlugin.Instance.Authenticate(success =>
        {
            if (success)
                Succeeded(LoginKind.Guest);
            else
                ShowAccountPnl();
        });
    }

    public void FBAuth() =>
        SocialLogin(
            FacebookPlugin.Instance,
            LoginKind.Facebook,
            (token, done, failed) => GamesparksPlugin.Instance.AuthenticateFB(token, canSwitch: true, done, failed)
        );

    public void GPAuth() =>
        SocialLogin(
            GooglePlugin.Instance,
            LoginKind.GooglePlayGames,
            (token, done, failed) => GamesparksPlugin.Instance.AuthenticateGP(token, canSwitch: true, done, failed)
        );

    public void AppleAuth() =>
        SocialLogin(
            ApplePlugin.Instance,
            LoginKind.Apple,
            (_, done, failed) =>
                GamesparksPlugin.Instance.AuthenticateApple(
                    ApplePlugin.Instance.StoredDisplayName,
                    canSwitch: true,
                    done,
                    failed
                )
        );

    /// <summary>Hands over to the loading sequence; the analytics checks answer later.</summary>
    public void CompleteLogin()
    {
        Analytics.SetUserProperty(
            "server",
            VersionManager.CurrentServerType == ServerType.Preview ? "preview" : "live"
        );
        FacebookPlugin.Instance.IsLogged(logged => Analytics.SetUserProperty("facebook", logged ? "True" : "False"));
        GooglePlugin.Instance.CheckLogin(
            () => Analytics.SetUserProperty("google", "true"),
            _ => Analytics.SetUserProperty("google", "false")
        );
        ApplePlugin.Instance.CheckLogin(
            () => Analytics.SetUserProperty("apple", "true"),
            _ => Analytics.SetUserProperty("apple", "false")
        );
        Loading.StartLoading();
    }

    private void FirstConnection() => VersionManager.GetServer(OnServerChosen);

    private void OnServerChosen(ServerType type)
    {
        if (IsDestroyed)
            return;
        switch (type)
        {
            case ServerType.Update:
                ShowUpdate();
                break;
            case ServerType.Error:
                // The server cannot be reached: say so and try again, without hammering it.
                Overlay?.ShowFullScreenLoading(false);
                Overlay?.SetLoadingText(ConnectingText());
                Invoke(FirstConnection, RetrySeconds);
                break;
            default:
                StartRoutine(WaitForServices());
                break;
        }
    }

    /// <summary>The texts come from the server too, so before the first download the game's own words serve.</summary>
    private string ConnectingText() =>
        Localization.Instance is { HasTexts: true }
            ? Localization.GetText("network_connecting")
            : BuiltInWords.Connecting(GameSettings.GetCurrentLanguage(Host));

    private void ShowUpdate()
    {
        var language = GameSettings.GetCurrentLanguage(Host);
        Localization.Running.LoadForStart(
            language,
            "",
            () =>
            {
                Localization.Running.SwitchLanguage(language);
                Overlay?.ShowConnectionFailDontClose(
                    Localization.GetText("network_updateVersion"),
                    () => StoreLink.Open(Host)
                );
            }
        );
    }

    /// <summary>Privacy consent, asked over the loading screen when the player has not answered yet; then the ads.</summary>
    private void AskConsent(Action answered)
    {
        if (GDPRPopup.Instance is not { } consent)
        {
            answered();
            return;
        }
        var done = false;
        consent.GetGDPRConsent(whateverTheAnswer =>
        {
            if (done)
                return;
            done = true;
            if (OVServices.Instance is { } services)
                _ = services.InitAds();
            answered();
        });
        StartRoutine(RaiseConsent(consent, () => done));
    }

    /// <summary>The consent popup draws with the popups, below the loading screen it is asked over: lift it.</summary>
    private static IEnumerable<Wait> RaiseConsent(GDPRPopup consent, Func<bool> answered)
    {
        while (consent.Parts is null && !answered())
            yield return Wait.Frame;
        if (consent.Parts?.Root.GetComponent<Canvas>() is { } canvas)
            canvas.SortOrder = LoginScene.SortOrder + 2;
    }

    private IEnumerable<Wait> WaitForServices()
    {
        var plugin = GamesparksPlugin.Instance;
        while (Localization.Instance is null)
            yield return Wait.Frame;
        var language = GameSettings.GetCurrentLanguage(Host);
        Localization.Instance.LoadForStart(
            language,
            plugin.UserID,
            () =>
            {
                Host.Slots.Get<GameSettings>()?.Initialize();
                Localization.Instance.SwitchLanguage(language);
                AskConsent(GameSparksInitEvent);
            }
        );
    }

    /// <summary>
    /// A login through one of the networks our own sign-in service stands in for: the signed-in account's token,
    /// or the sign-in dialog when there is none, then the backend's connect with it.
    /// </summary>
    private void SocialLogin(SignInPlugin network, LoginKind kind, Action<string, Action, Action<AuthResult>> connect)
    {
        ShowLoading();
        WithToken(
            network,
            token => connect(token, () => Succeeded(kind), _ => network.Logout(ShowAccountPnl)),
            ShowAccountPnl
        );
    }

    private void WithToken(SignInPlugin network, Action<string> signedIn, Action failed)
    {
        if (network is { IsSignedIn: true, Token: { } token })
        {
            signedIn(token);
            return;
        }
        parts.SignIn.Ask(
            (credentials, register) =>
                network.SignIn(
                    credentials,
                    register,
                    (success, token) =>
                    {
                        if (!success)
                        {
                            parts.SignIn.ShowFailure(register ? "login_signin_taken" : "login_signin_failed");
                            return;
                        }
                        parts.SignIn.Finish();
                        signedIn(token);
                    }
                ),
            failed
        );
    }

    private void Succeeded(LoginKind kind)
    {
        Host.Preferences.SetInt(PreferenceKeys.LastLogin, (int)kind);
        Host.Preferences.Save();
        CompleteLogin();
    }
}
