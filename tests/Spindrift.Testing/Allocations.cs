namespace Spindrift.Testing;

/// <summary>Measures what a piece of work allocates on the calling thread.</summary>
public static class Allocations
{
    private const int Rounds = 3;

    /// <summary>
    /// The fewest bytes any of a few runs of <paramref name="work"/> allocated. Garbage that the work itself makes
    /// shows in every run; the runtime's own now and then (a method compiled again mid-run on a busy machine) in
    /// one, so the fewest is the work's.
    /// </summary>
    public static long Fewest(Action work)
    {
        var fewest = long.MaxValue;
        for (var round = 0; round < Rounds && fewest > 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
