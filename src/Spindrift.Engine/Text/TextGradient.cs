namespace Spindrift.Engine.Text;

/// <summary>A vertical fill over each line, from its cap height (top) to its baseline (bottom).</summary>
public readonly record struct TextGradient(Color Top, Color Bottom);
