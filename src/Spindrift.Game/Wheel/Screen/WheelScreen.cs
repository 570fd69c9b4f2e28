using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Services;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.Looks;
using Spindrift.Game.Wheel.Rival;
using Spindrift.Game.Wheel.Spin;
using static Spindrift.Game.Wheel.Screen.ScreenArt;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>
/// Puts the wheel screen together under a canvas: the moving sky and sea, the swaying deck, the wheel, the spin
/// counter, the spin and bet buttons, and the components that drive them.
/// </summary>
public static partial class WheelScreen
{
    /// <summary>Where the wheel's axis sits, and how large it is drawn.</summary>
    private static readonly Vector2 WheelAt = new(0, 64);
    private const float WheelScale = 0.97f;

    /// <summary>As dark as a popup's veil, so the wheel under it reads as the one thing that matters.</summary>
    private const float GameplayOverlayAlpha = 0.7f;

    public static WheelScreenParts Build(Node canvas, WheelScreenServices services)
    {
        var cues = services.cues;
        cues.SoundPlayed += name => SoundManager.Running.PlaySoundEffect(name);
        cues.SoundStopped += name =>
        {
            SoundManager.Running.StopLoopingFX(name);
            SoundManager.Running.StopSFX(name);
        };
        cues.ReminderChanged += Remind;
        var lower = new Node("IslandAndRoulette") { SizeDelta = new Vector2(720, 1280) };
        canvas.Add(lower);
        var scenery = Scenery.Build();
        lower.Add(scenery.root);
        var wheelParts = WheelFace.Build(WheelAt, WheelScale);
        var panel = new Node("RoulettePanel") { SizeDelta = new Vector2(720, 1280) };
        var counter = SpinCounter.Build();
        panel.Add(wheelParts.root, counter.root);
        // The lower half's screen, which the wheel's panel, the pet on the deck and the navigation share.
        var bottomScreen = new BottomScreen();
        var deck = DeckStrip.Build(services.text, () => bottomScreen.current == BottomGameScreens.Roulette);
        var gameplayOverlay = GameplayOverlay();
        // The rival's card rides with the wheel's panel but is drawn under the veil: an upgrade dims it with the sea.
        var rivalHolder = new Node("RivalHolder") { SizeDelta = new Vector2(720, 1280) }.With(new MoveWith(panel));
        lower.Add(deck.root, rivalHolder, gameplayOverlay, panel, deck.buttons);
        var rival = RichestRivalPanel.Build(rivalHolder, services.text, cues);
        var overlays = ResultOverlays.Build(WheelAt, services.text);
        lower.Add(overlays.root);
        overlays.root.AddComponent(new MoveWith(panel));
        var overlay = new Node("MainOverlay")
            .With(new Image { Color = Color.Hex("141A52").WithAlpha(0.4f) })
            .With(new Button());
        canvas.Add(overlay);
        overlay.Stretch();
        overlay.SetActive(false);

        var settings = services.settings;
        var spinsGained = 0;
        var roulette = wheelParts.body.AddComponent(
            new Roulette
            {
                rouletteBodyRect = wheelParts.body,
                rouletteSlicesBgAnchor = wheelParts.wedges,
                rouletteSlicesImageAnchor = wheelParts.icons,
                rouletteSlicesTextAnchor = wheelParts.labels,
                specialText = slice => WheelSlices.SpecialLabel(slice, spinsGained),
            }
        );
        var model = wheelParts.root.AddComponent(new RouletteModel { rouletteReference = roulette });
        var deckView = deck.root.AddComponent(
            new DeckView
            {
                clips = deck.Clips(roulette.Host.Log),
                holdText = deck.holdText,
                multiplierWarningContainer = deck.warnings,
                multiplierWarning = () => DeckStrip.Warning(services.text("wheel_betLocked")),
                deckParts = [deck.crew, deck.buttons],
                pet = deck.pet,
                cannonBone = deck.cannonBarrel,
                cannonMount = deck.cannonMount,
                cannonBall = deck.cannonBall,
                cannonBallSpine = deck.cannonBall.GetComponent<Rig>()!,
                cannonBallRest = DeckStrip.MuzzleAt,
                cues = cues,
                currentBet = () => model.currentMultiplier,
                islandNumber = services.islandNumber,
                skyTrigger = scenery.sky.SetTrigger,
            }
        );
        deck.root.AddComponent(new DeckController { deckView = deckView });
        var view = lower.AddComponent(
            new RouletteView
            {
                rouletteModel = model,
                deckView = deckView,
                cues = cues,
                server = services.server,
                spinButton = deck.spinButton.GetComponent<Button>()!,
                betButton = deck.betButton.GetComponent<Button>()!,
                islandNumber = services.islandNumber,
                text = services.text,
                pointer = wheelParts.pointer,
                IconsSpine = ImageOf(overlays.icon),
                resultCaption = LabelOf(overlays.resultCaption),
                multiplierOverlay = overlays.multiplier,
                sliceMultipliedValue = LabelOf(overlays.multipliedValue),
                sliceMultiplier = LabelOf(overlays.multiplierBet),
                winBurst = overlays.burst,
                spinCounterSlider = ImageOf(counter.fill),
                spinCounterCenter = counter.centre,
                spins = LabelOf(counter.count),
                rouletteSpinTimer = LabelOf(counter.timer),
                rouletteSpinToEarnOnTimer = LabelOf(counter.hint),
                rouletteSpinGroup = counter.group,
                earnSpinsText = LabelOf(counter.earned),
                sliceUpgradeButton = deck.upgradeButton.GetComponent<Button>()!,
                upgradeCount = LabelOf(deck.upgradeCount),
                wheelLevelUpText = overlays.levelUp,
                upgradeDetail = LabelOf(overlays.levelUpDetail),
                upgradeGain = LabelOf(overlays.upgradeGain),
                upgradeSparkle = ImageOf(overlays.sparkle),
                gameplayOverlay = gameplayOverlay,
                looks = wheelParts.looks,
                cashKingSocialHUD = rival,
                skinOf = SkinsOf(Host.Running),
                skyAnimator = scenery.sky,
                onWheelScreen = services.onWheelScreen,
            }
        );
        var hud = panel.AddComponent(
            new RouletteHUDHandler
            {
                deckView = deckView,
                wheel = wheelParts.root,
                spinCounter = counter.root,
                multiplierButton = deck.betButton,
                upgradeButton = deck.upgradeButton,
                upgradeHideObjects = [deck.betButton],
                bottomScreen = bottomScreen,
                cues = cues,
                onWheelScreen = services.onWheelScreen,
                rouletteView = view,
            }
        );
        var navigation = canvas.AddComponent(
            new ScreenNavigationHandler
            {
                rouletteHUDHandler = hud,
                roulette = roulette,
                cues = cues,
                mainOverlay = overlay.GetComponent<Button>()!,
                pnlMain = lower,
                cashKingSocialHUD = rival,
                rouletteView = view,
                m_pnlisland_Roulette = deck.root,
                m_variableContentBottom = deck.buttons,
                constructionHUDManager = services.construction,
                bottomScreen = bottomScreen,
                features = services.features,
            }
        );
        var controller = lower.AddComponent(
            new RouletteController
            {
                model = model,
                view = view,
                deckView = deckView,
                server = services.server,
                raidIslands = services.raidIslands,
                cues = cues,
                settings = () =>
                {
                    var read = settings();
                    spinsGained = read.spinsGained;
                    roulette.rouletteSlicesSetup = WheelSlices.Setup(spinsGained);
                    return read;
                },
                navigation = navigation,
            }
        );
        deck.upgradeButton.GetComponent<Button>()!.Clicked += controller.TryToUpgradeRoulette;
        hud.goToWheelScreen = navigation.GoToRouletteHUD;
        return new WheelScreenParts(controller, view, model, roulette, deckView, hud, navigation);
    }

    /// <summary>
    /// The veil over the sea, the sky, the deck and the rival's card, under the wheel, its counter and the result
    /// overlays: it keeps the eye on the wheel while the wheel is upgraded. The top bar, on its own canvas, stays
    /// above it, as the first run's hand-over shows the starting coins over it. Drawn only, it leaves touches to the
    /// blockers.
    /// </summary>
    private static Node GameplayOverlay()
    {
        var veil = new Node("GameplayOverlay") { SizeDelta = new Vector2(720, 1280) }.With(
            new Image { Color = Color.Hex("141A52").WithAlpha(GameplayOverlayAlpha), HitTarget = false }
        );
        veil.SetActive(false);
        return veil;
    }

    /// <summary>
    /// The full-spins reminder while the game is closed: scheduled that many seconds ahead, or cancelled. It keeps
    /// text keys, so it is worded in the language of the moment it shows.
    /// </summary>
    private static void Remind(double? seconds)
    {
        if (seconds is { } ahead)
            LocalNotificationPlugin.SetupNotification(
                NotificationTypes.Spins,
                Math.Floor(ahead),
                "SpinsTitleNotification",
                "SpinsTextNotification"
            );
        else
            LocalNotificationPlugin.CancelNotification(NotificationTypes.Spins);
    }

    /// <summary>The islands' skins from the content folder, each read once.</summary>
    private static Func<int, WheelSkin> SkinsOf(Host host)
    {
        var folder = Path.Combine(host.Options.ContentFolder, "art", "islands");
        var read = new Dictionary<int, WheelSkin>();
        return island =>
        {
            if (!read.TryGetValue(island, out var skin))
                read[island] = skin = WheelSkin.ForIsland(folder, island, line => host.Log.Warn("wheel", line));
            return skin;
        };
    }
}
