namespace Spindrift.Game.Interface.Effects;

/// <summary>A named effect as callers ask for it, the recipe of content/effects it plays, and how long a copy lives.</summary>
public sealed record EffectEntry(string Name, string Recipe, float Seconds = EffectEntry.Lifetime)
{
    /// <summary>Seconds a copy lives unless its entry says otherwise; every burst is over by then.</summary>
    public const float Lifetime = 3;
}
