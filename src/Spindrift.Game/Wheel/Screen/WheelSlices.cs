using Spindrift.Engine;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>The ten slices in wheel order, clockwise from the top, with their wedges, icons and lettering.</summary>
internal static class WheelSlices
{
    private static readonly Color OnCream = Color.Hex("A8431C");

    public static IReadOnlyList<SliceData> Setup(int spinsGained) =>
        [
            Gold(6, "wheel/wedge-gold", "wheel/coins-heap", Color.White, Color.Hex("9A4A12")),
            Special(SliceNames.Shield, "wheel/wedge-blue", "icons/shield"),
            Gold(2, "wheel/wedge-cream", "wheel/coin-flat", OnCream, Color.White),
            Special(SliceNames.Attack, "wheel/wedge-red", "icons/attack"),
            Gold(1, "wheel/wedge-cream", "wheel/coin-flat", OnCream, Color.White),
            Gold(5, "wheel/wedge-green", "wheel/coins-heap", Color.White, Color.Hex("1C6238")),
            Gold(3, "wheel/wedge-cream", "wheel/coins-few", OnCream, Color.White),
            Special(SliceNames.Steal, "wheel/wedge-purple", "icons/steal"),
            Gold(4, "wheel/wedge-cream", "wheel/coins-few", OnCream, Color.White),
            // The extra spins share their slice with a figure, so their drop stays nearer the hub.
            Special(SliceNames.MoreSpins, "wheel/wedge-teal", "icons/spin") with
            {
                labelStroke = Color.Hex("0C5670"),
                sliceIntValue = spinsGained,
                iconRadius = 112,
                iconScale = 1,
            },
        ];

    /// <summary>What a special slice's label says: only the extra spins carry a figure; the others speak by icon.</summary>
    public static string SpecialLabel(string slice, int spinsGained) =>
        slice == SliceNames.MoreSpins
            ? "+" + spinsGained.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "";

    private static SliceData Gold(int number, string wedge, string icon, Color fill, Color stroke) =>
        new()
        {
            sliceName = SliceNames.Gold(number),
            sliceTextValue = "",
            sliceBodyImage = wedge,
            sliceIcon = icon,
            labelFill = fill,
            labelStroke = stroke,
        };

    /// <summary>A slice that speaks by its icon alone: the icon stands large, half-way out.</summary>
    private static SliceData Special(string name, string wedge, string icon) =>
        new()
        {
            sliceName = name,
            sliceTextValue = name,
            sliceBodyImage = wedge,
            sliceIcon = icon,
            iconRadius = 146,
            iconScale = 1.3f,
        };
}
