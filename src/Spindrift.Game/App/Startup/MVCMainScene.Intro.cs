namespace Spindrift.Game.App.Startup;

// The main scene's half of the hand-over from the intro.
public sealed partial class MVCMainScene
{
    private const string NewUserValues = "NewUserValues";

    /// <summary>
    /// A newcomer's first look at the game: the screen cleared, the gameplay veil, and the top bar showing the configuration's starting
    /// coins and gems (and no stars) until the tutorial's wallet arrives; the shop stays shut.
    /// </summary>
    public void SetupAfterIntro()
    {
        var config = App.serverJsonManager;
        var values = config?.GetJSONObject(NewUserValues);
        var coins = values is null ? 0 : config!.GetIntField("coins", values);
        var gems = values is null ? 0 : config!.GetIntField("Gems", values);
        hudManager?.DeactivateMainHUDElements();
        hudManager?.bgOverlayGameplay?.SetActive(true);
        parts.upperHud.SetupFakeValues(coins, gems, 0);
        parts.upperHud.SetShopButtonsActive(false);
    }
}
