using System.Globalization;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands.Looks;
using Analytics = Spindrift.Game.Services.AnalyticsPlugin;
using GameSettings = Spindrift.Game.Interface.Settings.Settings;

namespace Spindrift.Game.App.Startup;

/// <summary>
/// The root of the main scene. Its start brings the player's record, sets the server clock, sends the two start
/// phases, fills the models, builds the start-up queue and hands the screen to the wheel; a player who has not
/// begun the tutorial goes to the intro instead.
/// </summary>
public sealed partial class MVCMainScene : MVCScene
{
    public required MainSceneParts parts { get; init; }

    private MVCApplication App => application ?? throw new InvalidOperationException("No application object.");

    private static void Percentage(int percentage) => LoadingOverlay.Running.SetLoadingPercentage(percentage);

    /// <summary>Starts only once the player's record is in: until then the scene stays hidden.</summary>
    public override void StartScene()
    {
        App.startupStage = this;
        WatchFocus();
        if (Host.Slots.Get<FlowManager>() is { } flow)
            flow.stage = this;
        parts.social.GetUserSocialInfo(info =>
            // No error callback: a failure takes the request sender's path, which restarts at the loading scene.
            UserDB.UpdateUser(info, VersionManager.CurrentVersion, LanguageId(), OnUserLoaded, null)
        );
    }

    /// <summary>Read afresh at each use: the tutorial puts an input manager of its own in place.</summary>
    private InteractionManager? Touches => hudManager?.interactionManager;

    private int LanguageId() => Localization.Running.GetCurrentLanguage?.Id ?? GameSettings.GetCurrentLanguage(Host);

    private void OnUserLoaded(User user, double serverTime)
    {
        base.StartScene();
        Touches?.DisableAllTouches();
        App.SetServerTime(serverTime);
        Analytics.SetUserProperty("BuildVersion", BuildSettings.ApplicationVersion);
        Analytics.SetUserProperty("SessionNumber", Text(user.Analytics.Session));
        Analytics.SetUserProperty("TotalWheelUpgrades", Text(user.RouletteInfo.RouletteUpgradeNumber));
        Analytics.SetUserProperty("FriendsMoneySpent", Text(user.FriendsMoneySpent));
        if (!string.IsNullOrEmpty(user.SocialInfo.FacebookId) || !string.IsNullOrEmpty(user.SocialInfo.GoogleId))
            Analytics.LogAppsFlyerOnly("SocialLogin", new Dictionary<string, string>());
        App.AfterLogin();
        parts.wallet.UpdateAllLocalResources(user.UserResources, updateUI: true);
        var shields = (int)Math.Truncate(user.UserResources[UserResourcesKey.Shields]);
        IslandUtils.CopyIsland(
            parts.islands.Model.PlayerIsland,
            GamesparksPlugin.Instance.UserID,
            shields,
            user.ActiveIsland,
            () => FillModels(user)
        );
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
