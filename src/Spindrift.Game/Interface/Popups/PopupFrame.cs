using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Interface.Popups;

/// <summary>
/// Builds the frame every popup shares: the dim veil, the wooden panel, the ribbon title across its top and the
/// close button on its corner. The caller fills <see cref="PopupParts.Content"/>.
/// </summary>
public static class PopupFrame
{
    /// <summary>Popups draw above every screen of a scene and below the loading overlay.</summary>
    public const int SortOrder = 500;

    /// <param name="screen">The flow's screen while open; null for popups outside the flow, such as prompts.</param>
    public static PopupParts Build(
        string name,
        string? screen,
        string titleKey,
        float width = 640,
        float height = 820,
        bool closable = true,
        string snapshot = Sound.Snapshots.GenericOverlay,
        bool savesSnapshot = false
    )
    {
        var root = new Node(name).With(new Canvas { OverrideSorting = true, SortOrder = SortOrder });
        var veil = new Image { Color = Palette.Dim };
        var veilNode = new Node("Veil").With(veil);
        var window = new Node("Window");
        window.SizeDelta = new Vector2(width, height);
        var panel = Kit.Kit.Panel("Panel", width, height);
        var content = new Node("Content");
        window.Add(panel, content);
        panel.Node.Stretch();
        // The board inside the wooden frame, below the ribbon.
        content.Stretch(44, 44, 44, 96);
        var title = Kit.Kit.Title("Title", titleKey);
        window.Add(title.Node);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1);
        title.Node.Position = new Vector3(0, 8, 0);
        ButtonWidget? close = null;
        if (closable)
        {
            close = Kit.Kit.Round("Close", RoundKind.Close);
            window.Add(close.Node);
            close.Node.AnchorMin = close.Node.AnchorMax = Vector2.One;
            close.Node.Position = new Vector3(-14, -18, 0);
        }
        root.Add(veilNode, window);
        veilNode.Stretch(-400, -400, -400, -400);
        root.Stretch();
        var popup = new Popup
        {
            Screen = screen,
            Window = window,
            Veil = veil,
            Closable = closable,
            Snapshot = snapshot,
            SavesSnapshot = savesSnapshot,
        };
        root.AddComponent(popup);
        close?.OnClick(popup.Close);
        return new PopupParts(root, popup, window, content, title, close);
    }
}
