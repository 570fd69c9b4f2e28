using Spindrift.Engine;

namespace Spindrift.Game.Interface.Kit;

/// <summary>The sixteen ramps of the art kit, and the ink and dim colours. Any new colour needs its own ramp.</summary>
public static class Palette
{
    public static readonly Ramp Gold = Ramp.Of("FFF3A6", "FFCB2E", "F2961B", "9A4A12");
    public static readonly Ramp Coral = Ramp.Of("FF9C82", "F9553F", "CF3040", "7D1B35");
    public static readonly Ramp Orange = Ramp.Of("FFC070", "FF8E2B", "E5621F", "86301A");
    public static readonly Ramp Leaf = Ramp.Of("C2F26B", "72CF3A", "3AA23F", "1C6238");
    public static readonly Ramp Palm = Ramp.Of("8FE05A", "3FB548", "21884A", "14533A");
    public static readonly Ramp Lagoon = Ramp.Of("9AF5E0", "25CDBE", "129AA8", "0C5670");
    public static readonly Ramp Blue = Ramp.Of("9BE4FF", "31A9F5", "1F74D6", "173F8F");
    public static readonly Ramp Plum = Ramp.Of("DDB0FF", "A263F0", "7440CC", "40217F");
    public static readonly Ramp Pink = Ramp.Of("FFDDE2", "FFA6B8", "EE7698", "96305E");
    public static readonly Ramp Cream = Ramp.Of("FFFFFF", "FFF3D6", "F2D3A2", "9A6240");
    public static readonly Ramp Sand = Ramp.Of("FFF6CF", "FFE3A0", "F0BE78", "B9804A");
    public static readonly Ramp Wood = Ramp.Of("F6BE78", "DA8C43", "AE5F2F", "5F2C1E");
    public static readonly Ramp Teak = Ramp.Of("BC7442", "924D2C", "6E3627", "431D1C");
    public static readonly Ramp Clay = Ramp.Of("F3C08F", "D4926A", "A86A5C", "63384A");
    public static readonly Ramp Stone = Ramp.Of("EEF0FA", "BCC3DF", "8D93BE", "4A4A7C");
    public static readonly Ramp Iron = Ramp.Of("97A4D4", "56629A", "393F72", "1F2148");

    /// <summary>Dark text and outlines on light interface.</summary>
    public static readonly Color Ink = Color.Hex("1B2A66");

    /// <summary>Plain lettering on cream panels.</summary>
    public static readonly Color OnCream = Color.Hex("7A3A14");

    /// <summary>The veil behind a popup: 141A52 at 70%.</summary>
    public static readonly Color Dim = Color.Hex("141A52").WithAlpha(0.7f);
}
