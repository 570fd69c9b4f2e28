namespace Spindrift.Engine.Particles;

/// <summary>
/// An effect file (content/effects/&lt;name&gt;.json): one or more emitters. Distances are canvas units, times
/// seconds, angles degrees counter-clockwise from +x. Members have setters so that absent ones keep their defaults.
/// </summary>
internal sealed class EffectRecipe
{
    public List<EmitterRecipe> Emitters { get; set; } = [];
}
