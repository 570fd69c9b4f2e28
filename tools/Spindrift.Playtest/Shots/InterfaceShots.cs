/*
 * Builds the interface's widgets, popups and overlays one at a time on a bare canvas, without a
 * whole game behind them. Each shot first calls InterfaceStage.Prepare, which loads the texts and
 * creates the shared services, and many then add the top bar through Hud. The usual path is to
 * build a screen inside stage.Run, let a few frames pass, open it in a second Run, and let time
 * run on to the moment wanted. Objects made in one Run are kept in locals for the next, which
 * relies on Run finishing its delegate before it returns.
 */
using System.Numerics;
using Spindrift.Game.Interface;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Settings;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Playtest.Shots;

/// <summary>The kit gallery and the interface's own screens, popups and overlays.</summary>
internal static class InterfaceShots
{
    public static IEnumerable<Shot> All =>
        [
            new("kit-gallery", stage => Gallery(stage, Language.English)),
            new("kit-gallery-pt", stage => Gallery(stage, Language.Portuguese)),
            new("kit-button-held", HeldButton),
            new("popup-opening", stage => Popup(stage, seconds: 0.08)),
            new("popup", stage => Popup(stage, seconds: 0.6)),
            new("top-hud", TopBar),
            new("side-menu", stage => SideMenuShot(stage, Language.English)),
            new("side-menu-pt", stage => SideMenuShot(stage, Language.Portuguese)),
            new("settings", stage => Settings(stage, Language.English)),
            new("settings-pt", stage => Settings(stage, Language.Portuguese)),
            new("rate-us", stage => RateUs(stage, Language.English)),
            new("rate-us-pt", stage => RateUs(stage, Language.Portuguese)),
            new("message-box", MessageBox),
            new("message-box-robbed-counting", s => Robbed(s, 0.4)),
            new("message-box-robbed", s => Robbed(s, 1)),
            new(
                "message-box-attacked",
                s => Pushed(s, "message_attack_takeDamage", [() => "Liesel", () => "Lighthouse"])
            ),
            new("message-box-defended", s => Pushed(s, "message_attack_takeDefense", [() => "Liesel"])),
            new("banner", Banner),
            new("decision", stage => Decision(stage, Language.English)),
            new("decision-pt", stage => Decision(stage, Language.Portuguese)),
            new("loading", Loading),
            new("connection-failed", ConnectionFailed),
            new("connection-waiting", ConnectionWaiting),
            new("download", Download),
        ];

    private static void Gallery(ShotStage stage, int language)
    {
        // The language has to be settled before the gallery is built, so Prepare comes first.
        var canvas = InterfaceStage.Prepare(stage, language);
        stage.Run(() =>
        {
            var gallery = KitGallery.Build();
            canvas.Add(gallery);
            gallery.Stretch();
        });
        stage.Seconds(1);
    }

    private static void HeldButton(ShotStage stage)
    {
        Gallery(stage, Language.English);
        var button = stage.Finger.Find("ButtonGreen")!;
        // The point is worked out only after Gallery has let a second pass, so it is taken from a
        // layout that has settled.
        var point = CentreOnCanvas(stage, button);
        stage.Host.Input.PointerMove(point);
        // No release follows, so the button is still held when the six frames have passed.
        stage.Host.Input.PointerDown(point);
        stage.Frames(6);
    }

    private static void Popup(ShotStage stage, double seconds)
    {
        var canvas = InterfaceStage.Prepare(stage);
        PopupParts? parts = null;
        stage.Run(() =>
        {
            var hud = TopHud.Build(ShotPlayer.Wallet());
            canvas.Add(hud);
            hud.Handler.UpdateMainTexts();
            parts = PopupFrame.Build("Sample", "Settings", "popup_welldone", 620, 700);
            var body = Kit.Label("Body", TextPreset.Body.Sized(28), "gallery_popup_body");
            var ok = Kit.Button("Ok", ButtonColour.Green, "button_continue", wide: true);
            parts.Content.Add(body, ok);
            body.Node.Stretch(10, 200, 10, 40);
            Layout.Anchor(ok.Node, Edge.Bottom, 20);
            canvas.Add(parts);
        });
        // The popup gets three frames on the canvas before it is opened. The caller's seconds
        // count from Open: 0.08 catches it on its way in, 0.6 shows it later on.
        stage.Frames(3);
        stage.Run(() => parts!.Popup.Open());
        stage.Seconds(seconds);
    }

    private static void TopBar(ShotStage stage)
    {
        var canvas = InterfaceStage.Prepare(stage);
        stage.Run(() =>
        {
            var hud = TopHud.Build(ShotPlayer.Wallet());
            canvas.Add(hud);
            hud.MenuBadge.Show(3);
        });
        stage.Frames(2);
        // The handler is fetched from the canvas because the built bar is local to the first Run.
        // Its texts are filled two frames after it was added.
        stage.Run(() => canvas.GetComponentInChildren<UpperHUDHandler>()!.UpdateMainTexts());
        stage.Seconds(3);
    }

    /// <summary>
    /// Adds the top bar that stands behind most of these screens and returns its parts, since the
    /// side menu needs the bar's button and badge. It takes three seconds of stage time, so the
    /// screen built afterwards starts over a bar at rest.
    /// </summary>
    private static TopHudParts Hud(ShotStage stage, Engine.Node canvas)
    {
        TopHudParts? hud = null;
        stage.Run(() =>
        {
            hud = TopHud.Build(ShotPlayer.Wallet());
            canvas.Add(hud);
        });
        stage.Frames(1);
        stage.Run(() => hud!.Handler.UpdateMainTexts());
        stage.Seconds(3);
        return hud!;
    }

    private static void SideMenuShot(ShotStage stage, int language)
    {
        var canvas = InterfaceStage.Prepare(stage, language);
        var hud = Hud(stage, canvas);
        MainOptionsHUDHandler? menu = null;
        // The entries' actions are empty: the shot shows the menu and follows none of them.
        stage.Run(() =>
            menu = SideMenu.Build(
                canvas,
                hud.Menu.Button,
                hud.MenuBadge,
                ShotPlayer.Wallet(),
                ShotPlayer.Profile(),
                [
                    new("MenuWheel", "menu_wheel", () => { }),
                    new("MenuIsland", "menu_build", () => { }, MainHud.AffordableBuildingFlag),
                    new("MenuSettings", "menu_settings", () => { }),
                ],
                () => 0.6f
            )
        );
        // The entries a whole game's features add as they plug in.
        stage.Run(() =>
        {
            // These have to be in the list before FillDataOptionsMenu is called below, as that
            // call makes the menu from its data.
            foreach (var (name, key) in FeatureEntries)
                menu!.entries.Add(new MenuEntry(name, key, () => { }));
        });
        stage.Frames(2);
        // Flags is set before the menu is filled. It answers false at index 0 and true at index 1;
        // MenuIsland is the one entry here built with a flag, MainHud.AffordableBuildingFlag.
        menu!.Flags = () => [false, true];
        stage.Run(() =>
        {
            menu.FillDataOptionsMenu();
            // With instant false the panel slides, and the second that follows gives it time to
            // arrive.
            menu.MovePanel(goOpen: true, goHide: false, instant: false);
        });
        stage.Seconds(1);
    }

    /// <summary>
    /// Each pair holds the node name and the text key for one MenuEntry, in the order in which they
    /// are appended.
    /// </summary>
    private static readonly (string Name, string Key)[] FeatureEntries =
    [
        ("MenuTreasure", "menu_treasure"),
        ("MenuDaily", "menu_daily"),
        ("MenuIslands", "menu_islands"),
        ("MenuPets", "menu_pets"),
        ("MenuLeagues", "menu_leagues"),
        ("MenuFriends", "menu_friends"),
        ("MenuNews", "menu_news"),
    ];

    private static void Settings(ShotStage stage, int language)
    {
        var canvas = InterfaceStage.Prepare(stage, language);
        Hud(stage, canvas);
        SettingsHUDHandler? settings = null;
        // The version is a fixed string, so the picture does not change with the build.
        stage.Run(() => settings = SettingsScreens.BuildSettings(canvas, ShotPlayer.Profile(), "1.0.0"));
        stage.Frames(2);
        stage.Run(() => settings!.Open());
        stage.Seconds(0.6);
    }

    private static void RateUs(ShotStage stage, int language)
    {
        var canvas = InterfaceStage.Prepare(stage, language);
        Hud(stage, canvas);
        RateUsHUDHandler? rate = null;
        // Build and Open are kept two frames apart, as for the settings screen, so the popup has
        // been through a frame before it opens.
        stage.Run(() => rate = SettingsScreens.BuildRateUs(canvas, () => true));
        stage.Frames(2);
        stage.Run(() => rate!.Open(null));
        stage.Seconds(0.6);
    }

    private static void MessageBox(ShotStage stage)
    {
        var canvas = InterfaceStage.Prepare(stage);
        Hud(stage, canvas);
        LowerMessageBoxPopUp? box = null;
        stage.Run(() => box = MessageScreens.BuildLowerBox(canvas));
        stage.Frames(1);
        // The text is passed as a function, so the box fetches the words itself instead of being
        // given a finished string.
        stage.Run(() => box!.SetToShow(() => Localization.GetText("message_welcome"), null));
        stage.Seconds(0.8);
    }

    /// <summary>A thief's raid told by the pushed message, its loss counting up; mid-count at <paramref name="seconds"/> 0.4.</summary>
    private static void Robbed(ShotStage stage, double seconds) =>
        Pushed(stage, "message_steal_gotStolen", [() => "Liesel", () => "1,871"], -1_871, seconds);

    /// <summary>A pushed message in the bottom box over the HUD, <paramref name="seconds"/> after it came.</summary>
    private static void Pushed(
        ShotStage stage,
        string key,
        IReadOnlyList<Func<string>> arguments,
        long coins = 0,
        double seconds = 1
    )
    {
        var canvas = InterfaceStage.Prepare(stage);
        Hud(stage, canvas);
        PushPresenter? presenter = null;
        stage.Run(() =>
        {
            var box = MessageScreens.BuildLowerBox(canvas);
            // The presenter takes both a box and banners, but only the bottom text is shown here,
            // so the banners get no templates.
            var banners = MessageScreens.BuildBanner(
                canvas,
                new Dictionary<UpperMessage.TypeEnum, Func<Engine.Node>>()
            );
            presenter = new PushPresenter(box, banners);
        });
        stage.Frames(1);
        // The arguments fill the message while coins is a separate number. Robbed passes the text
        // "1,871" and the amount -1,871, so a change to one needs the same change to the other.
        // Its 0.4 seconds stop during the count and 1 lets it go further; the other messages leave
        // coins at 0.
        stage.Run(() => presenter!.ShowBottomText(key, arguments, coins));
        stage.Seconds(seconds);
    }

    /// <summary>
    /// A message made only for the banner shot. Its text is fixed when it is created, so a later
    /// change of language would not reach it.
    /// </summary>
    private sealed class Note(string text) : UpperMessage
    {
        public override TypeEnum Type => TypeEnum.Social;

        public override Engine.Node CreateView(Func<Engine.Node> template)
        {
            // The template is ignored and a plain card is built instead. The inherited field is
            // set as well as the node returned, so the message and its caller hold the same view.
            m_gameObject = MessageScreens.BannerCard(() => text);
            return m_gameObject;
        }
    }

    private static void Banner(ShotStage stage)
    {
        var canvas = InterfaceStage.Prepare(stage);
        Hud(stage, canvas);
        stage.Run(() =>
        {
            // Social is the type that Note reports, so it is given a template here, though Note
            // builds its own view and never calls it.
            var banners = MessageScreens.BuildBanner(
                canvas,
                new Dictionary<UpperMessage.TypeEnum, Func<Engine.Node>>
                {
                    [UpperMessage.TypeEnum.Social] = () => new Engine.Node("Unused"),
                }
            );
            banners.Show(new Note(Localization.GetText("message_welcome")) { ShowTimer = 5 });
        });
        stage.Seconds(1);
    }

    private static void Decision(ShotStage stage, int language)
    {
        var canvas = InterfaceStage.Prepare(stage, language);
        Hud(stage, canvas);
        DecisionPopupHUDHandler? decision = null;
        stage.Run(() => decision = MessageScreens.BuildDecision(canvas));
        stage.Frames(1);
        // These texts are fetched once, at this call, so the language must be loaded by now. The
        // title and body are borrowed from the rate-us screen, and the answer is ignored.
        stage.Run(() =>
            decision!.SetupOpen(
                Localization.GetText("rateus_title"),
                Localization.GetText("rateus_body"),
                Localization.GetText("button_yes"),
                Localization.GetText("button_no"),
                _ => { }
            )
        );
        stage.Seconds(0.6);
    }

    private static void Loading(ShotStage stage)
    {
        InterfaceStage.Prepare(stage);
        stage.Run(() =>
        {
            // The overlay was created by Prepare, which is why the instance can be used without a
            // check. The canvas Prepare returns is not needed, as the overlay is not built on it.
            LoadingOverlay.instance!.ShowFullScreenLoading(true);
            LoadingOverlay.instance.SetLoadingPercentage(55);
        });
        stage.Seconds(1.5);
    }

    private static void Download(ShotStage stage)
    {
        var canvas = InterfaceStage.Prepare(stage);
        Hud(stage, canvas);
        DownloadPopup? popup = null;
        stage.Run(() => popup = DownloadPopup.Build(canvas));
        stage.Frames(1);
        // The popup is opened a frame after it is built, and its callback is empty, so nothing is
        // downloaded.
        stage.Run(() =>
            popup!.ShowDownloadPopup(
                Localization.GetText("network_downloadWarning_upper"),
                Localization.GetText("network_downloadWarning_lower"),
                () => { }
            )
        );
        stage.Seconds(0.6);
    }

    private static void ConnectionFailed(ShotStage stage)
    {
        InterfaceStage.Prepare(stage);
        stage.Run(() =>
            LoadingOverlay.instance!.ShowConnectionFailedPopup(Localization.GetText("network_serverError"), () => { })
        );
        stage.Frames(3);
    }

    private static void ConnectionWaiting(ShotStage stage)
    {
        InterfaceStage.Prepare(stage);
        stage.Run(() => LoadingOverlay.instance!.ShowOverlay());
        // The wait is derived from the caption's own delay, so the shot still falls half a second
        // after it if that delay is changed.
        stage.Seconds(BlockerCaption.Delay + 0.5);
    }

    /// <summary>Where a node's centre is on the canvas, through the drawing's own projection.</summary>
    private static Vector2 CentreOnCanvas(ShotStage stage, Engine.Node node)
    {
        // The list is used only to measure: it collects the host's drawing for an area that starts
        // at 0,0 and has the canvas's size, then locates the node's centre in it. ToCanvas turns
        // the pixel found into the canvas units that pointer input takes.
        var list = new Engine.Drawing.DrawList();
        var area = new Engine.Drawing.GameArea(
            0,
            0,
            Engine.Drawing.GameArea.CanvasSize.X,
            Engine.Drawing.GameArea.CanvasSize.Y
        );
        var result = Vector2.Zero;
        stage.Run(() =>
        {
            list.Collect(stage.Host, area);
            // A node that cannot be located leaves the result at zero, so the caller gets the
            // point 0,0 and no exception.
            if (list.Locate(stage.Host, node, node.Rect.Center) is { } pixel)
                result = area.ToCanvas(pixel.X, pixel.Y);
        });
        return result;
    }
}
