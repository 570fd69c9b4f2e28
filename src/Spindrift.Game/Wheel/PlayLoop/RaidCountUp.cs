using Spindrift.Engine;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>
/// The multiplied result: the box opens on the base amount with its confirm held, the bet badge is spent, then the
/// amount counts up to the total. The confirm always comes back at the end, also when there is nothing to count.
/// </summary>
public static class RaidCountUp
{
    /// <summary>Seconds the badge takes to move, and again to be spent, before the count starts.</summary>
    public const float BadgeSeconds = 1.3f;

    private const float MinFrame = 1f / 60;

    public static void Run(
        Component owner,
        IRaidMessageBox box,
        Action<Func<string>> open,
        Func<long, string> text,
        long from,
        long to,
        Action<long>? eachStep = null,
        Action? done = null
    )
    {
        open(() => text(from));
        // The box binds its confirm once it has slid in, whenever that is; the count holds it until the end.
        var counting = true;
        box.DeactivateButton();
        owner.StartRoutine(Hold(box, () => counting));
        owner.Invoke(
            () =>
                owner.StartRoutine(
                    Count(
                        box,
                        text,
                        from,
                        to,
                        eachStep,
                        () =>
                        {
                            counting = false;
                            box.ReactivateButton();
                            done?.Invoke();
                        }
                    )
                ),
            2 * BadgeSeconds
        );
    }

    private static IEnumerable<Wait> Hold(IRaidMessageBox box, Func<bool> counting)
    {
        while (counting())
        {
            box.DeactivateButton();
            yield return Wait.Frame;
        }
    }

    private static IEnumerable<Wait> Count(
        IRaidMessageBox box,
        Func<long, string> text,
        long from,
        long to,
        Action<long>? eachStep,
        Action done
    )
    {
        if (to != from)
        {
            var dt = Math.Max(Host.Running.Clock.Delta, MinFrame);
            var limit = CountUp.TimeLimit(from, to, dt);
            for (double elapsed = 0; elapsed < limit; elapsed += dt)
            {
                var shown = CountUp.Shown(from, to, elapsed);
                box.UpdateBoxText(() => text(shown), shown);
                eachStep?.Invoke(shown);
                yield return Wait.Frame;
            }
        }
        box.UpdateBoxText(() => text(to), to);
        eachStep?.Invoke(to);
        done();
    }
}
