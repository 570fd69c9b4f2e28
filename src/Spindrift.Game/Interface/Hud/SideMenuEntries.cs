using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Interface.Hud;

/// <summary>
/// The side menu's list of entries. The shell adds its own, and each feature adds its entry as it plugs in; the
/// panel grows to hold them and keeps its top edge under the top bar. Past <see cref="OneColumnMost"/> entries they
/// stand in two columns on a wider panel, so that a full game's menu still fits the screen with words to read.
/// </summary>
public sealed class SideMenuEntries
{
    /// <summary>The play model's notification flags, each of which may mark one entry.</summary>
    public const int FlagCount = 7;

    /// <summary>The flag of keys ready to claim, which marks the treasure room's entry.</summary>
    public const int KeysFlag = 2;

    /// <summary>From the panel's top to the middle of its first entry.</summary>
    private const float FirstEntry = 556;
    private const float EntryPitch = 124;

    /// <summary>From the middle of the last entry to the panel's bottom edge.</summary>
    private const float BelowLastEntry = 100;
    private const float EntryScale = 1.1f;

    /// <summary>The canvas height the panel must stay inside, with a margin under its bottom edge.</summary>
    private const float CanvasHeight = 1280;
    private const float BottomMargin = 16;

    /// <summary>The closest entries may stand when many features have one; closer than the full pitch they shrink
    /// with it, so that they never touch.</summary>
    private const float TightestPitch = 66;

    // Room for the longer words of the entries ("A minha ilha", "Definições") inside the plate's rounded ends.
    private const float EntryLengthening = 90;

    /// <summary>The most entries one column holds; more stand in two, left to right and then down.</summary>
    private const int OneColumnMost = 6;

    /// <summary>The panel's width with two columns, which leaves a strip of the veil beside it to tap.</summary>
    private const float TwoColumnWidth = 620;

    /// <summary>Room at each side of the two columns, and between them.</summary>
    private const float ColumnMargin = 26;
    private const float ColumnGap = 14;

    /// <summary>How far the entry's badge sits in from its top right corner, in the entry's units.</summary>
    private const float BadgeInset = 2;

    private readonly Node _panel;
    private readonly Node _list;
    private readonly float _topInset;
    private readonly float _oneColumnWidth;
    private readonly Node?[] _badges = new Node?[FlagCount];
    private readonly List<string> _names = [];
    private readonly List<Node> _buttons = [];

    public SideMenuEntries(Node panel, Node list, float topInset)
    {
        _panel = panel;
        _list = list;
        _topInset = topInset;
        _oneColumnWidth = panel.SizeDelta.X;
        Relayout();
    }

    /// <summary>One badge per feature flag, in flag order; flags that no entry shows have none.</summary>
    public IReadOnlyList<Node?> Badges => _badges;

    /// <summary>The entries' node names, top first.</summary>
    public IReadOnlyList<string> Names => _names;

    public void Add(MenuEntry entry)
    {
        var (name, key, open, flag) = entry;
        var button = Kit
            .Kit.Button(name, ButtonColour.Blue, key, wide: true)
            .Lengthened(EntryLengthening)
            .Scaled(EntryScale);
        _list.Add(button.Node);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0.5f, 1);
        _buttons.Add(button.Node);
        button.OnClick(open);
        if (flag is { } index)
            _badges[index] = EntryBadge(button.Node);
        _names.Add(name);
        Relayout();
    }

    /// <summary>
    /// The panel is as tall as what it holds, hanging from the same top edge; when the entries would reach past
    /// the screen's bottom they stand closer, down to <see cref="TightestPitch"/>. Two columns take a wider panel,
    /// and each entry is drawn small enough for its column.
    /// </summary>
    private void Relayout()
    {
        var columns = _buttons.Count > OneColumnMost ? 2 : 1;
        var rows = (_buttons.Count + columns - 1) / columns;
        var gaps = Math.Max(rows - 1, 0);
        var room = CanvasHeight - _topInset - BottomMargin - FirstEntry - BelowLastEntry;
        var pitch = gaps == 0 ? EntryPitch : Math.Clamp(room / gaps, TightestPitch, EntryPitch);
        var width = columns == 1 ? _oneColumnWidth : TwoColumnWidth;
        var column = (width - 2 * ColumnMargin - (columns - 1) * ColumnGap) / columns;
        for (var i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            var scale = EntryScale * Math.Min(1, pitch / EntryPitch);
            if (columns > 1)
                scale = Math.Min(scale, column / button.SizeDelta.X);
            var x = columns == 1 ? 0 : (i % columns - (columns - 1) / 2f) * (column + ColumnGap);
            button.Position = new Vector3(x, -(FirstEntry + i / columns * pitch), 0);
            button.Scale = new Vector3(scale, scale, 1);
            if (button.GetComponent<PressMotion>() is { } motion)
                motion.RestScale = button.Scale;
        }
        var height = FirstEntry + gaps * pitch + BelowLastEntry;
        // Entries are added as the game is built, with the menu closed: it waits just off the left edge.
        _panel.SizeDelta = new Vector2(width, height);
        _panel.Position = new Vector3(-width / 2, -_topInset - height / 2, 0);
    }

    /// <summary>A badge on the entry's top right corner, hidden until its flag is set.</summary>
    private static Node EntryBadge(Node entry)
    {
        var badge = Kit.Kit.Badge(entry.Name + "Badge", count: 1).Node;
        entry.Add(badge);
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.Position = new Vector3(-BadgeInset, -BadgeInset, 0);
        badge.SetActive(false);
        return badge;
    }
}
