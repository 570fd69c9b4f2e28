using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Settings;

namespace Spindrift.Game.Interface;

/// <summary>
/// Puts the interface shell of the main scene on its canvas: the top bar, the side menu with its wheel, island and
/// settings entries, the banners, the bottom box, the popups' fader and spinner, settings and rate-us, and the
/// yes-or-no popup; pushed server messages then reach the box and the banners. The side menu moves only through the screen
/// navigation: without one its button stays unwired, for stages that show the shell alone.
/// </summary>
public static class MainHud
{
    /// <summary>The notification flag that some building of the island can be bought.</summary>
    public const int AffordableBuildingFlag = 1;

    public static MainHudParts Build(
        Node canvas,
        IHudWallet wallet,
        IPlayerProfile profile,
        string version,
        HUDManager? hudManager = null,
        Func<float>? islandProgress = null,
        ScreenNavigationHandler? navigation = null
    )
    {
        var top = TopHud.Build(wallet);
        canvas.Add(top);
        var banners = MessageScreens.BuildBanner(canvas, new Dictionary<UpperMessage.TypeEnum, Func<Node>>());
        var box = MessageScreens.BuildLowerBox(canvas);
        var popUps = PopUpsScreens.Build(canvas);
        var settings = SettingsScreens.BuildSettings(canvas, profile, version);
        var menu = SideMenu.Build(
            canvas,
            top.Menu.Button,
            top.MenuBadge,
            wallet,
            profile,
            [
                new("MenuWheel", "menu_wheel", () => navigation?.MenuToGameplay()),
                new("MenuIsland", "menu_build", () => navigation?.MenuToConstruct(), AffordableBuildingFlag),
                new(
                    "MenuSettings",
                    "menu_settings",
                    () =>
                    {
                        navigation?.CloseMainOptionsMenu();
                        settings.Open();
                    }
                ),
            ],
            islandProgress
        );
        var rateUs = SettingsScreens.BuildRateUs(canvas, () => false);
        var decision = MessageScreens.BuildDecision(canvas);
        var unlocks = Unlocks.FeatureUnlockedScreen.Build(canvas);
        PushPresenter.Register(Host.Running, box, banners);
        if (navigation is not null)
            Wire(navigation, top, menu);
        if (hudManager is not null)
        {
            hudManager.upperHUDHandler = top.Handler;
            hudManager.upperMessageHUDHandler = banners;
            hudManager.mainOptionsHUDHandler = menu;
            hudManager.popUpsHandler = popUps;
            hudManager.sceneFXManager = top.Handler.Effects;
            hudManager.bottomMessageBox = box;
            hudManager.decisionPopup = decision;
            Register(hudManager.screens, settings, rateUs);
        }
        return new MainHudParts(top, menu, banners, box, popUps, settings, rateUs, decision, unlocks);
    }

    /// <summary>Settings and rate-us open by their flow screen; each fills itself before its popup opens.</summary>
    private static void Register(ScreenRegistry screens, SettingsHUDHandler settings, RateUsHUDHandler rateUs)
    {
        screens.Register(
            new RegisteredScreen
            {
                Flow = FlowScreen.Settings,
                Open = onClosed =>
                {
                    settings.Open();
                    // An open popup keeps the newer callback.
                    settings.Popup.Open(onClosed);
                },
                Close = settings.Close,
                IsOpen = () => settings.Popup.IsOpen,
            }
        );
        screens.Register(
            new RegisteredScreen
            {
                Flow = FlowScreen.RateUs,
                Open = rateUs.Open,
                Close = rateUs.Close,
                IsOpen = () => rateUs.Popup.IsOpen,
            }
        );
    }

    private static void Wire(ScreenNavigationHandler navigation, TopHudParts top, MainOptionsHUDHandler menu)
    {
        navigation.mainOptionsHUDHandler = menu;
        navigation.showNotifications = menu.ShowNotifications;
        top.Menu.Button.Clicked += navigation.MoveMainOptionsMenuByButton;
    }
}
