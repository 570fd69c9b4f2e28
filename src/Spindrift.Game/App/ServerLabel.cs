using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.App;

/// <summary>
/// Names a preview or review server in bold along the bottom edge, above everything and in every scene, so that
/// nobody mistakes it for the live game; on any other server nothing is shown.
/// </summary>
public sealed class ServerLabel : Component
{
    /// <summary>Above every layer, the loading overlay and the popups over it included.</summary>
    public const int SortOrder = Interface.Overlay.LoadingOverlay.SortOrder + 1000;
    public const string PreviewKey = "server_label_preview";
    public const string ReviewKey = "server_label_review";

    /// <summary>The strip's height as a share of the screen's.</summary>
    private const float HeightShare = 0.04f;

    private static readonly Color PreviewColour = Color.Hex("E8262B");
    private static readonly Color ReviewColour = Color.Hex("FFFFFF");

    private ServerType? _shown;

    /// <summary>The server this run talks to, read every frame: the login scene chooses it.</summary>
    public required Func<ServerType> server { get; init; }

    public required LabelWidget strip { get; init; }

    protected override void LateUpdate()
    {
        var current = server();
        if (current == _shown)
            return;
        _shown = current;
        var (key, colour) = current switch
        {
            ServerType.Preview => (PreviewKey, PreviewColour),
            ServerType.Review => (ReviewKey, ReviewColour),
            _ => ((string?)null, default(Color)),
        };
        strip.Node.SetActive(key is not null);
        if (key is null)
            return;
        strip.Text.Look = strip.Text.Look with { Fill = colour };
        strip.Node.GetComponent<Localize>()?.SetKey(key);
    }

    /// <summary>The label's layer, made once per running game.</summary>
    public static ServerLabel Create(Host host, Func<ServerType>? server = null)
    {
        // Whole canvas units, as the strip is as high as its letters.
        var size = MathF.Floor(CanvasSize.Height * HeightShare);
        var preset = TextPreset.Counter.Sized(size) with
        {
            Style = TextPreset.Counter.Sized(size).Style with { Weight = FontWeight.Bold },
        };
        var strip = Kit.Label("ServerLabel", preset, PreviewKey);
        strip.Node.AnchorMin = Vector2.Zero;
        strip.Node.AnchorMax = new Vector2(1, 0);
        strip.Node.Pivot = new Vector2(0.5f, 0);
        strip.Node.SizeDelta = new Vector2(0, size);
        strip.Node.SetActive(false);
        var label = new ServerLabel { strip = strip, server = server ?? (() => VersionManager.CurrentServerType) };
        var layer = new Node("ServerLabelLayer")
            .With(new Canvas { SortOrder = SortOrder, HitTesting = false })
            .With(label);
        layer.Add(strip.Node);
        host.Scenes.Persistent.Add(layer);
        return label;
    }
}
