using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Kit;

/// <summary>A named lettering: where the letters go and how they are painted. Sizes are canvas units.</summary>
public sealed record TextPreset(TextStyle Style, TextLook Look)
{
    /// <summary>White letters on a coloured button, over the button's own outline colour.</summary>
    public static TextPreset OnButton(Ramp ramp, float size = 27) =>
        new(Single(size), Lettering.Look(ramp.Outline, Color.White));

    /// <summary>The ribbon and popup titles.</summary>
    public static readonly TextPreset Title = new(Single(40), Lettering.Look(Palette.Coral.Outline, Color.White));

    /// <summary>Counters on the dark plates of the top bar and on bars.</summary>
    public static readonly TextPreset Counter = new(Single(28), Lettering.Look(Palette.Ink, Color.White));

    /// <summary>Small white words on blue: tags under buttons, timers.</summary>
    public static readonly TextPreset Caption = new(Single(18), Lettering.Look(Palette.Ink, Color.White));

    /// <summary>Headings on cream panels.</summary>
    public static readonly TextPreset Heading = new(
        Single(26) with
        {
            Horizontal = HorizontalAlign.Left,
        },
        Lettering.OnCream
    );

    /// <summary>Running text on cream panels; wraps.</summary>
    public static readonly TextPreset Body = new(Lettering.Style(22), Lettering.OnCream);

    /// <summary>A refusal or a fault told on cream, in the coral that calls for the player's action.</summary>
    public static readonly TextPreset Warning = new(Lettering.Style(22), new TextLook { Fill = Palette.Coral.Shade });

    /// <summary>Names and labels on cream, one line.</summary>
    public static readonly TextPreset Name = new(Single(24), Lettering.OnCream);

    /// <summary>The number on a red badge.</summary>
    public static readonly TextPreset Badge = new(Single(20), Lettering.Look(Palette.Coral.Outline, Color.White));

    /// <summary>Big white letters on the blue sky, as on the loading screen.</summary>
    public static readonly TextPreset Banner = new(Single(34), Lettering.Look(Palette.Ink, Color.White));

    public TextPreset Aligned(HorizontalAlign horizontal) =>
        this with
        {
            Style = Style with { Horizontal = horizontal },
        };

    public TextPreset Sized(float size) =>
        this with
        {
            Style = Style with { Size = size, MinSize = MathF.Min(size, Lettering.MinSize) },
        };

    public TextPreset Wrapping() => this with { Style = Style with { Wrap = true } };

    /// <summary>Words that start at their box's top, as running text under a title does.</summary>
    public TextPreset FromTop() => this with { Style = Style with { Vertical = VerticalAlign.Top } };

    /// <summary>One line that shrinks to fit its box, never below the lettering's minimum.</summary>
    private static TextStyle Single(float size) => Lettering.Style(size) with { Wrap = false };
}
