using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>A range of whole numbers, <see cref="min"/> included and <see cref="max"/> excluded.</summary>
public readonly record struct MinMax(int min, int max)
{
    public int RandomBetweenMinAndMax() => min >= max ? min : Host.Running.Random.Next(min, max);
}
