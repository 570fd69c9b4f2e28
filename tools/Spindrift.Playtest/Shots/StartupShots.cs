/*
 * Shows the login scene and the loading overlay in the states a player passes through on the way
 * in. Every play begins with InterfaceStage.Prepare, directly or through Login, because the code
 * after it uses LoadingOverlay.instance without a null check. Login builds the scene and returns
 * its parts, which Panel and SignIn then switch on and fill.
 */
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Playtest.Shots;

/// <summary>The way in: the account panel over the loading screen, the sign-in dialog and the loading bar.</summary>
internal static class StartupShots
{
    public static IEnumerable<Shot> All =>
        [
            new("login-panel", stage => Panel(stage, Language.English)),
            new("login-panel-pt", stage => Panel(stage, Language.Portuguese)),
            new("login-signin-opening", stage => SignIn(stage, seconds: 0.12, failed: false)),
            new("login-signin", stage => SignIn(stage, seconds: 1, failed: false)),
            new("login-signin-failed", stage => SignIn(stage, seconds: 1, failed: true)),
            new("loading-bar", Bar),
            new("loading-connecting", Connecting),
        ];

    /// <summary>
    /// The canvas gets two frames in the scene before a caller touches its parts.
    /// </summary>
    private static LoginSceneParts Login(ShotStage stage, int language)
    {
        InterfaceStage.Prepare(stage, language);
        LoginSceneParts? parts = null;
        stage.Run(() =>
        {
            LoadingOverlay.instance!.ShowFullScreenLoading(false);
            parts = LoginScene.Build();
            stage.Scene.Add(parts.Canvas);
        });
        stage.Frames(2);
        return parts!;
    }

    private static void Panel(ShotStage stage, int language)
    {
        var parts = Login(stage, language);
        stage.Run(() => parts.AccountPanel.SetActive(true));
        stage.Seconds(0.5);
    }

    /// <summary>
    /// Part frames round up, so the opening picture's 0.12 seconds, 7.2 frames, become 8.
    /// </summary>
    private static void SignIn(ShotStage stage, double seconds, bool failed)
    {
        var parts = Login(stage, Language.English);
        stage.Run(() =>
        {
            parts.AccountPanel.SetActive(true);
            // Both callbacks are empty because the dialog is never submitted; the failed picture
            // calls ShowFailure itself, with no sign-in attempted.
            parts.SignIn.Ask((_, _) => { }, () => { });
            parts.SignIn.NameField.Text = "skipper";
            parts.SignIn.PassphraseField.Text = "tide and wind";
            if (failed)
                parts.SignIn.ShowFailure("login_signin_failed");
        });
        stage.Seconds(seconds);
    }

    private static void Bar(ShotStage stage)
    {
        InterfaceStage.Prepare(stage);
        stage.Run(() =>
        {
            LoadingOverlay.instance!.ShowFullScreenLoading(true);
            // The bar and its words are set separately, so the two numbers have to be kept equal
            // by hand.
            LoadingOverlay.instance.SetLoadingPercentage(72);
            LoadingOverlay.instance.SetLoadingText("72%");
        });
        stage.Seconds(1.5);
    }

    private static void Connecting(ShotStage stage)
    {
        InterfaceStage.Prepare(stage);
        stage.Run(() =>
        {
            LoadingOverlay.instance!.ShowFullScreenLoading(false);
            // The words come from BuiltInWords for a given language, not from a text key.
            LoadingOverlay.instance.SetLoadingText(BuiltInWords.Connecting(Language.English));
        });
        stage.Seconds(0.5);
    }
}
