using System.Text.Json;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Features;
using Spindrift.Game.Interface;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.OutOfSpins;
using Spindrift.Game.Pets;
using Spindrift.Game.Shop;
using Spindrift.Game.Social.Friends;
using Spindrift.Game.Tutorial;
using Spindrift.Game.Videos;
using Spindrift.Game.Wheel;
using Spindrift.Game.Wheel.PlayLoop;
using Spindrift.Game.Wheel.Screen;
using Spindrift.Game.Wheel.Server;
using Spindrift.Game.Wheel.Spin;
using InventoryManager = Spindrift.Game.Data.Wallet.InventoryManager;
using SocialManager = Spindrift.Game.Social.SocialManager;

namespace Spindrift.Game.SceneSetup;

/// <summary>
/// The main scene: the wallet, the player's model and the social manager beside the root; under it the wheel and
/// construction screens, the top bar with the side menu and settings, and the HUD manager with the touch input.
/// </summary>
internal static class MainScene
{
    private const int HudSortOrder = 100;

    public static IEnumerable<float> Build(Scene scene)
    {
        var userModel = new UserModel();
        // The wallet of an earlier load (a login after a logout) serves on; the screens read that one, not an idle copy.
        var kept = scene.Host.Slots.Get<InventoryManager>();
        var wallet = kept ?? new InventoryManager();
        var social = new SocialManager();
        var services = new Node("Services");
        services.Add(new Node("UserModel").With(userModel));
        if (kept is null)
            services.Add(new Node("Wallet").With(wallet));
        services.Add(new Node("SocialManager").With(social));
        yield return 0.2f;

        var controller = new MVCController();
        var screens = new Node("IslandAndRouletteCanvas").With(new Canvas());
        var features = new FeatureParts();
        var play = PlayScreens.Build(scene.Host, screens, controller, wallet, features);
        var wheel = play.Wheel;
        var islands = play.Islands;
        social.roulette = wheel.model;
        yield return 0.6f;

        var hudCanvas = new Node("UpperHudCanvas").With(
            new Canvas { OverrideSorting = true, SortOrder = HudSortOrder }
        );
        var interaction = new InteractionManager();
        var hud = new HUDManager
        {
            interactionManager = interaction,
            parts = features,
            canvas = screens,
            upperHudCanvas = hudCanvas,
            bgOverlayGameplay = wheel.view.gameplayOverlay,
        };
        var shell = MainHud.Build(
            hudCanvas,
            new HudWallet(() => wallet),
            new PlayerProfile(userModel),
            BuildSettings.ApplicationVersion,
            hud,
            IslandUtils.PlayerIslandCompletedPercentage,
            wheel.navigation
        );
        hud.mainHudElements = new MainHudElements(
            [wheel.panel.wheel, wheel.panel.spinCounter],
            wheel.deck,
            islands.Construction.IslandView,
            shell.Menu.mainButton.Node
        );
        PlayScreens.BuildRaids(screens, play, shell.BottomMessageBox, () => wheel.model.currentMultiplier);
        // The menu's badge flags in their fixed order; the affordable building is the second, after the idle bank.
        shell.Menu.Flags = () => [false, islands.Model.CanAffordBuilding, false, social.HasNotification];
        scene.Host.Slots.Set<IWalletDisplay>(new HudWalletDisplay(shell.Top.Handler));
        // The wheel's server answer lands in the wallet first; the bar counts up once the coins reach it.
        wheel.view.GoldArrived += () => shell.Top.Handler.UpdateGold(0);
        // Every coin refresh of the bar tells the islands what the player can now afford.
        shell.Top.Handler.FundsChanged += islands.Controller.CheckIfHaveEnoughFunds;
        wheel.view.ShieldArrived += () => shell.Top.Handler.ShowNextShield();
        shell.Settings.LogoutRequested += Logout;
        var hudNode = new Node("HUDManager").With(hud).With(interaction);
        // The features plug in before the start-up is made: it asks the news and the promotions they bring.
        Plug(
            new FeatureContext
            {
                Host = scene.Host,
                Screens = screens,
                Hud = hudCanvas,
                HudManager = hud,
                Navigation = wheel.navigation,
                Wallet = wallet,
                User = userModel,
                Social = social,
                Wheel = wheel,
                Islands = islands,
                Shell = shell,
            }
        );
        var root = new Node("MainScene")
            .With(new Canvas())
            .With(
                new MVCMainScene
                {
                    currentScene = Scenes.MainScene,
                    controller = controller,
                    parts = new MainSceneParts
                    {
                        userModel = userModel,
                        wallet = wallet,
                        social = social,
                        wheel = wheel,
                        islands = islands,
                        upperHud = shell.Top.Handler,
                        optionsMenu = shell.Menu,
                        features = features,
                    },
                }
            );
        root.Add(new Node("Controller").With(controller), screens, hudCanvas, hudNode);
        screens.Stretch();
        hudCanvas.Stretch();
        TouchBlockers.Build(
            root,
            interaction,
            new TouchBlockers.Above(
                spinButton: wheel.view.spinButton.Node,
                menuVeil: wheel.navigation.mainOverlay.Node,
                upgradeButton: wheel.view.sliceUpgradeButton.Node,
                // The idle islands' carousel covers the wheel while the bottom screen stays the wheel.
                wheelInView: () =>
                    wheel.navigation.currentBottomGameScreen == BottomGameScreens.Roulette
                    && wheel.navigation.currentGameplayScreenSection == GameplayScreenSection.Lower,
                messageBox: shell.BottomMessageBox.Node,
                hudCanvas: hudCanvas
            )
        );
        PopupNavigation.Wire(root, wheel.navigation, islands.Construction.BuildPopUp);
        scene.Add(services, root);
        yield return 1;
    }

    /// <summary>The features beyond the play screens and the shell, each plugged in through its one entry.</summary>
    private static void Plug(FeatureContext c)
    {
        Collection.CollectionFeature.Build(c);
        ShopFeature.Build(c);
        OutOfSpinsFeature.Build(c);
        VideoFeature.Build(c);
        Completion.CompletionFeature.Build(c);
        Idle.IdleFeature.Build(c);
        PetsFeature.Build(c);
        Social.Leagues.LeaguesFeature.Build(c);
        FriendsFeature.Build(c);
        TutorialFeature.Build(c);
        Tutorial.Features.FeatureTutorialsFeature.Build(c);
    }

    /// <summary>The settings' logout: out of every network, then the panel shows at the next start of the login.</summary>
    private static void Logout()
    {
        FacebookPlugin.Instance.Logout(() => { });
        GooglePlugin.Instance.Logout(() => { });
        ApplePlugin.Instance.Logout();
        GamesparksPlugin.Instance.CloseConnection(true, CloseType.UNKNOWN);
    }
}
