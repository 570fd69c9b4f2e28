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

    /// <summary>Longer than the message box takes to slide in.</summary>
    private const float BoxSlideSeconds = 0.5f;

    public static void Run(
        Component owner,
        IRaidMessageBox box,
        Action<string> open,
        Func<long, string> text,
        long from,
        long to,
        Action<long>? eachStep = null,
        Action? done = null
    )
    {
        open(text(from));
        box.DeactivateButton();
        // The box binds its confirm once it has slid in; the count holds it again.
        owner.Invoke(box.DeactivateButton, BoxSlideSeconds);
        owner.Invoke(() => owner.StartRoutine(Count(box, text, from, to, eachStep, done)), 2 * BadgeSeconds);
    }

    private static IEnumerable<Wait> Count(
        IRaidMessageBox box,
        Func<long, string> text,
        long from,
        long to,
        Action<long>? eachStep,
        Action? done
    )
    {
        if (to != from)
        {
            var dt = Math.Max(Host.Running.Clock.Delta, MinFrame);
            var limit = CountUp.TimeLimit(from, to, dt);
            for (double elapsed = 0; elapsed < limit; elapsed += dt)
            {
                var shown = CountUp.Shown(from, to, elapsed);
                box.UpdateBoxText(text(shown));
                eachStep?.Invoke(shown);
                yield return Wait.Frame;
            }
        }
        box.UpdateBoxText(text(to));
        eachStep?.Invoke(to);
        box.ReactivateButton();
        done?.Invoke();
    }
}
