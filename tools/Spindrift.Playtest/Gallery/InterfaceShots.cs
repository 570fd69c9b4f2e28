/*
 * Lists the shots of the interface kit, a popup, the top bar and the loading overlay, each paired
 * with the steps that bring the stage to the moment pictured. Each step method prepares the stage
 * through InterfaceStage, builds or opens its piece inside stage.Run, then lets frames or seconds
 * pass so that layout and animation reach the wanted point. Nothing here draws a picture: a method
 * ends with the stage standing as it should be seen.
 */
using System.Numerics;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;
using Spindrift.Playtest.Shots;

namespace Spindrift.Playtest.Gallery;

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
            new("loading", Loading),
            new("connection-failed", ConnectionFailed),
        ];

    private static void Gallery(ShotStage stage, int language)
    {
        var canvas = InterfaceStage.Prepare(stage, language);
        stage.Run(() =>
        {
            var gallery = KitGallery.Build();
            canvas.Add(gallery);
            gallery.Stretch();
        });
        stage.Seconds(1);
    }

    /// <summary>
    /// Starts from the finished English gallery and presses the green button without a pointer-up,
    /// so it is still held down when the method ends. The pointer moves to the spot before it goes
    /// down there.
    /// </summary>
    private static void HeldButton(ShotStage stage)
    {
        Gallery(stage, Language.English);
        var button = stage.Finger.Find("ButtonGreen")!;
        var point = CentreOnCanvas(stage, button);
        stage.Host.Input.PointerMove(point);
        stage.Host.Input.PointerDown(point);
        stage.Frames(6);
    }

    /// <summary>
    /// The seconds count from Open, not from the building: 0.08 stops the popup partway through its
    /// opening, 0.6 shows it later on.
    /// </summary>
    private static void Popup(ShotStage stage, double seconds)
    {
        var canvas = InterfaceStage.Prepare(stage);
        // Assigned inside the first Run and used by the second, so the two must stay in this
        // order.
        PopupParts? parts = null;
        stage.Run(() =>
        {
            var hud = TopHud.Build(new ShotWallet());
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
        // The popup spends three frames on the canvas before it is opened, apart from the time
        // measured below.
        stage.Frames(3);
        stage.Run(() => parts!.Popup.Open());
        stage.Seconds(seconds);
    }

    private static void TopBar(ShotStage stage)
    {
        var canvas = InterfaceStage.Prepare(stage);
        stage.Run(() =>
        {
            var hud = TopHud.Build(new ShotWallet());
            canvas.Add(hud);
            hud.MenuBadge.Show(3);
        });
        stage.Frames(2);
        // The texts are filled in after two frames on the canvas, by looking the handler up from
        // the canvas rather than through the local hud of the first Run.
        stage.Run(() => canvas.GetComponentInChildren<UpperHUDHandler>()!.UpdateMainTexts());
        stage.Seconds(3);
    }

    private static void Loading(ShotStage stage)
    {
        InterfaceStage.Prepare(stage);
        stage.Run(() =>
        {
            LoadingOverlay.instance!.ShowFullScreenLoading(true);
            LoadingOverlay.instance.SetLoadingPercentage(55);
        });
        stage.Seconds(1.5);
    }

    /// <summary>
    /// The popup's text comes from Localization, so the stage has to be prepared first. The retry
    /// callback does nothing, which leaves the popup as it is.
    /// </summary>
    private static void ConnectionFailed(ShotStage stage)
    {
        InterfaceStage.Prepare(stage);
        stage.Run(() =>
            LoadingOverlay.instance!.ShowConnectionFailedPopup(Localization.GetText("network_serverError"), () => { })
        );
        stage.Frames(3);
    }

    /// <summary>Where a node's centre is on the canvas, through the drawing's own projection.</summary>
    private static Vector2 CentreOnCanvas(ShotStage stage, Engine.Node node)
    {
        var list = new Engine.Drawing.DrawList();
        var area = new Engine.Drawing.GameArea(
            0,
            0,
            Engine.Drawing.GameArea.CanvasSize.X,
            Engine.Drawing.GameArea.CanvasSize.Y
        );
        // Stays at zero when the node cannot be located, and the caller would then press at the
        // canvas's zero point instead of on the button.
        var result = Vector2.Zero;
        stage.Run(() =>
        {
            // Collecting comes before Locate, which answers from the list just gathered for the
            // same host and area.
            list.Collect(stage.Host, area);
            if (list.Locate(stage.Host, node, node.Rect.Center) is { } pixel)
                result = area.ToCanvas(pixel.X, pixel.Y);
        });
        return result;
    }
}
