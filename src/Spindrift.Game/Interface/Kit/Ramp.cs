using Spindrift.Engine;

namespace Spindrift.Game.Interface.Kit;

/// <summary>A material's four colours: lit, base, shade and outline.</summary>
public sealed record Ramp(Color Highlight, Color Base, Color Shade, Color Outline)
{
    public static Ramp Of(string highlight, string @base, string shade, string outline) =>
        new(Color.Hex(highlight), Color.Hex(@base), Color.Hex(shade), Color.Hex(outline));
}
