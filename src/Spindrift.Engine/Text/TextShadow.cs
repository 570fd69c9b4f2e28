namespace Spindrift.Engine.Text;

/// <summary>
/// A copy of the letters behind them, moved by an offset and thickened by a stroke; all three as fractions of the
/// letter size. No blur: the look keeps shadows crisp.
/// </summary>
public readonly record struct TextShadow(Color Color, float OffsetX, float OffsetY, float Spread);
