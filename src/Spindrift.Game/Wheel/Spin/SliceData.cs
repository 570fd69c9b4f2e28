using Spindrift.Engine;

namespace Spindrift.Game.Wheel.Spin;

/// <summary>One slice's record, in wheel order: its name, label, coin value, weight in the pick and its look.</summary>
public sealed record SliceData
{
    public required string sliceName { get; init; }

    /// <summary>The label; the special slices carry their own name and show its text.</summary>
    public required string sliceTextValue { get; init; }

    public int sliceIntValue { get; init; }

    public int sliceChance { get; init; } = 1;

    /// <summary>Picture key of the wedge.</summary>
    public required string sliceBodyImage { get; init; }

    /// <summary>Picture key of the icon on the wedge, or none.</summary>
    public string? sliceIcon { get; init; }

    /// <summary>Canvas units from the axis to the icon's centre, and the icon's size against its own.</summary>
    public float iconRadius { get; init; } = 112;

    public float iconScale { get; init; } = 0.85f;

    /// <summary>Colours of the label's lettering: fill and the dark stroke behind it.</summary>
    public Color labelFill { get; init; } = Color.White;

    public Color labelStroke { get; init; } = Color.Hex("9A4A12");
}
