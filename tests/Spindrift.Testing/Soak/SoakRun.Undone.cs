using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Testing.Soak;

// What no screen can undo: checked at rest, on a wheel that has stood still for seconds with nothing in front of it.
public sealed partial class SoakRun
{
    /// <summary>The screens of the game's ground: the wheel, the island and the idle islands.</summary>
    private static readonly HashSet<string> GroundScreens =
    [
        nameof(FlowScreen.Roulette),
        nameof(FlowScreen.Building),
        nameof(FlowScreen.Idle),
    ];

    /// <summary>
    /// The start-up queue ended, no touch blocker up, the wheel's panel in, and no popup's or raid's screen left on
    /// the flow's stack: each is undone only by the screen that set it, and none is on screen to do so.
    /// </summary>
    private void CheckNothingLeft()
    {
        if (_game.Read(LeftOver) is { } left)
            Fail(left);
    }

    private string? LeftOver()
    {
        if (MVCApplication.instance is not { } app || MainComponent<ScreenNavigationHandler>() is not { } navigation)
            return null;
        // A spin that the rest's wait let land on a raid is play, not rest: the raid's screens are its own.
        if (
            navigation.currentBottomGameScreen != BottomGameScreens.Roulette
            || navigation.currentGameplayScreenSection != GameplayScreenSection.Lower
            || MainComponent<Roulette>()?.isSpinning == true
        )
            return null;
        if (app.StartupRunning || app.HasQueue)
            return $"the start-up queue was left running ({app.startupQueue.Count} steps waiting) with no screen to end it";
        if (app.hudManager?.interactionManager?.m_touchState is { touchBlocker: true })
            return "a touch blocker was left up over the wheel with nothing on screen to take it down";
        if (
            navigation.currentBottomGameScreen == BottomGameScreens.Roulette
            && !navigation.rouletteHUDHandler.isEnabled
        )
            return "the wheel's panel was left away on the wheel screen";
        var stack = _game.Host.Slots.Get<FlowManager>()?.Opened.Select(s => s.ToString()).ToList() ?? [];
        // What lies below the newest ground screen is the way the game came; what lies above it is still open. A
        // raid's screen is the raid's own wherever it lies: with the wheel at rest no raid is on.
        var stale = stack
            .Skip(stack.FindLastIndex(GroundScreens.Contains) + 1)
            .Concat(stack.Where(RaidScreens.Contains))
            .Distinct()
            .ToList();
        return stale.Count > 0
            ? $"the screen stack holds {string.Join(", ", stale)} with none of them on screen (stack {string.Join(" > ", stack)})"
            : null;
    }

    private static readonly HashSet<string> RaidScreens =
    [
        nameof(FlowScreen.AttackIsland),
        nameof(FlowScreen.StealIsland),
    ];
}
