using Spindrift.Engine.Text;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Collection.Chests;

/// <summary>The chest title's letterings by kind (Wood, Silver, Gold, Royal, Pet): each in its chest's colours.</summary>
public static class ChestTitleLooks
{
    private static readonly Ramp[] Ramps = [Palette.Wood, Palette.Stone, Palette.Gold, Palette.Plum, Palette.Leaf];

    public static readonly IReadOnlyList<TextLook> Bottom =
    [
        .. Ramps.Select(_ => Lettering.Look(Palette.Ink, Palette.Ink)),
    ];

    public static readonly IReadOnlyList<TextLook> Top = [.. Ramps.Select(r => Lettering.Look(r.Outline, r.Highlight))];
}
