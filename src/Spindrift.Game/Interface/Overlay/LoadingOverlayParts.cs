/*
 * Builds the loading overlay as one root with three layers: the full-screen loading view, a
 * translucent request blocker and a connection-failure dialog. Build creates each layer's widgets,
 * nests and places them, then returns the record through which callers reach the parts that
 * change. The root stays active while all three layers start hidden, so a caller shows one by
 * activating its node.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Interface.Overlay;

/// <summary>The layers of the loading overlay under one root.</summary>
public sealed record LoadingOverlayParts(
    Node Root,
    Node FullScreen,
    BarWidget Bar,
    LabelWidget Percentage,
    LabelWidget SubText,
    Node Blocker,
    Node ConnectionFail,
    LabelWidget FailText,
    ButtonWidget Button
)
{
    /// <summary>The game's name under the porthole, above the sea's horizon.</summary>
    private const float NameHeight = 290;

    /// <summary>High enough that the account panel, shown over this screen, leaves the porthole and the name clear.</summary>
    private const float LogoHeight = 440;

    public static LoadingOverlayParts Build()
    {
        var root = new Node("Overlay");
        var full = new Node("FullScreenLoading");
        var logo = Kit.Kit.Picture("Logo", "wheel/hub", 1.4f);
        var bar = Kit.Kit.Bar("LoadingBar", blue: true);
        var percentage = Kit.Kit.Text("Percentage", TextPreset.Banner.Sized(30), "0%");
        var sub = Kit.Kit.Text("SubLoadingText", TextPreset.Caption.Sized(22), "");
        TitleScenery.Backdrop(full);
        // Added after the backdrop so that these draw over the scenery. Name negates its argument,
        // so passing -290 puts the name at y = +290, above the middle.
        full.Add(logo.Node, TitleScenery.Name(below: -NameHeight), bar.Node, percentage.Node, sub.Node);
        logo.Node.Position = new Vector3(0, LogoHeight, 0);
        bar.Node.Position = new Vector3(0, -360, 0);
        bar.Slider.Value = 0;
        // The separate percentage label shows the progress, so the bar's own text is hidden.
        bar.Text.Node.SetActive(false);
        // Wide enough for the words shown in its place while the game connects, which would otherwise shrink.
        percentage.Node.SizeDelta = new Vector2(620, 48);
        percentage.Node.Position = new Vector3(0, -300, 0);
        sub.Node.SizeDelta = new Vector2(600, 40);
        sub.Node.Position = new Vector3(0, -420, 0);

        var blocker = new Node("RequestBlocker").With(new Image { Color = Palette.Dim.WithAlpha(0.2f) });
        var caption = Kit.Kit.Label("BlockerCaption", TextPreset.Banner.Sized(34), "network_connecting");
        caption.Node.SizeDelta = new Vector2(620, 56);
        blocker.Add(caption.Node);
        blocker.AddComponent(new BlockerCaption { Caption = caption.Node });

        var fail = new Node("ConnectionFail");
        var veil = Kit.Kit.Fill("Veil", Palette.Dim, catchesPointers: true);
        var panel = Kit.Kit.Panel("Panel", 560, 400);
        var text = Kit.Kit.Text("Message", TextPreset.Body.Sized(26), "");
        var button = Kit.Kit.Button("ConnectionFailButton", ButtonColour.Blue, LoadingOverlay.OkKey);
        fail.Add(veil, panel);
        // Negative margins push the veil 300 units past each edge of its parent.
        veil.Node.Stretch(-300, -300, -300, -300);
        panel.Node.Add(text, button);
        // The margins run left, bottom, right, top: the 150 at the bottom keeps the message clear
        // of the button anchored there.
        text.Node.Stretch(56, 150, 56, 56);
        Layout.Anchor(button.Node, Edge.Bottom, 46);

        // Later siblings draw on top, so the failure dialog covers the blocker, and both cover the
        // loading view.
        root.Add(full, blocker, fail);
        full.Stretch();
        blocker.Stretch(-300, -300, -300, -300);
        fail.Stretch();
        full.SetActive(false);
        blocker.SetActive(false);
        fail.SetActive(false);
        return new LoadingOverlayParts(root, full, bar, percentage, sub, blocker, fail, text, button);
    }
}
