using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// What the main run plays, as a player would, tap by tap: plain spins, a big win on the top slice, a building,
/// two more that win a chest, the chest opened card by card, the shop browsed, many more spins, and an attack. The
/// slices are chosen by setting the wheel's chances, as a lucky player's wheel falls.
/// </summary>
internal sealed class BenchScript(WindowRun run)
{
    private const int PlainSpins = 12;

    /// <summary>The top coin slice, whose win is in the big tier on every island.</summary>
    private const int BigWin = 6;

    private const int FramesPerSecond = 60;
    private const int TargetBases = 5;
    private static readonly Vector2 Left = new(160, 640);
    private static readonly Vector2 Right = new(560, 640);

    /// <summary>Where a finger drags the shop's lists, and how often each way on each tab.</summary>
    private static readonly Vector2 ListHigh = new(360, 450);
    private static readonly Vector2 ListLow = new(360, 900);
    private const int ShopDrags = 3;
    private const int DragSteps = 12;

    private int _spins;

    public int Spins => _spins;

    /// <summary>The parts of the main run that the options name, in their order; a chest is won by building.</summary>
    public void Play(WindowRunOptions options)
    {
        if (options.Plays(BenchParts.Spins))
        {
            for (var i = 0; i < PlainSpins; i++)
                Spin(SliceNames.Gold(1 + i % 3));
            Spin(SliceNames.Gold(BigWin), "big win");
        }
        if (options.Plays(BenchParts.Spins) || options.Plays(BenchParts.Chest))
        {
            run.Phase("build");
            Build();
        }
        if (options.Plays(BenchParts.Chest))
            WinAndOpenChest();
        if (options.Plays(BenchParts.Shop))
            BrowseShop();
    }

    /// <summary>
    /// The shop from the top bar's coin button, each tab's list dragged down and back up a few times, then closed
    /// with the back key: the frames from the tap to the shop's going are the "shop" phase.
    /// </summary>
    private void BrowseShop()
    {
        run.Phase("rest");
        WaitUntil(run.AtWheelOnceRead, "the wheel before the shop");
        run.Phase("shop");
        run.Finger.Tap("ShopGold");
        WaitUntil(() => run.Finger.CanTap("TabGems"), "the shop");
        foreach (var tab in (string[])["TabItems", "TabGems", "TabDaily"])
        {
            run.Finger.Tap(tab);
            run.Frames(FramesPerSecond / 2);
            for (var drag = 0; drag < ShopDrags; drag++)
            {
                run.Finger.Swipe(ListLow, ListHigh, DragSteps);
                run.Frames(FramesPerSecond / 2);
                run.Finger.Swipe(ListHigh, ListLow, DragSteps);
                run.Frames(FramesPerSecond / 2);
            }
        }
        run.Finger.Press(Key.Escape);
        WaitUntil(run.AtWheelOnceRead, "the wheel after the shop");
        run.Phase("rest");
    }

    /// <summary>
    /// Two more buildings pass the island's coins per chest; the chest is opened, each card tapped as it turns face
    /// up, and the extra card declined. The frames from the tap on Open to the popup's going are the "chest" phase.
    /// </summary>
    private void WinAndOpenChest()
    {
        run.Finger.Swipe(Right, Left);
        foreach (var item in (string[])["Build1", "Build2"])
        {
            WaitUntil(
                () =>
                {
                    if (run.Finger.CanTap(item))
                        return true;
                    if (run.Finger.CanTap("BuildButton"))
                    {
                        run.Finger.Tap("BuildButton");
                        run.Frames(FramesPerSecond);
                    }
                    return false;
                },
                item
            );
            run.Finger.Tap(item);
            run.Frames(FramesPerSecond * 3);
        }
        WaitUntil(() => run.Finger.CanTap("OpenNow"), "the chest won");
        run.Phase("chest");
        run.Finger.Tap("OpenNow");
        WaitUntil(
            () =>
            {
                if (run.Finger.CanTap("CardTap"))
                    run.Finger.Tap("CardTap");
                return run.Finger.CanTap("NoThanks");
            },
            "the chest's cards"
        );
        run.Finger.Tap("NoThanks");
        WaitUntil(() => run.Finger.CanTap("BuildButton"), "the island after the chest");
        run.Phase("rest");
        run.Finger.Swipe(Left, Right);
        WaitUntil(run.AtWheelOnceRead, "the wheel after the chest");
    }

    /// <summary>Spins on, coins only, to the given spin, noting the memory at the hundredth spin and the last.</summary>
    public void SpinOn(int last, WindowFigures figures)
    {
        const int firstNoted = 100;
        while (_spins < last)
        {
            Spin(SliceNames.Gold(1 + _spins % 3));
            if (_spins == firstNoted)
                figures.RssAtHundredMb = Memory.ResidentMb();
        }
        figures.RssAtLastMb = Memory.ResidentMb();
    }

    /// <summary>An attack on the island offered, its result confirmed; false when the wheel did not come back.</summary>
    public bool Attack()
    {
        run.Phase("rest");
        WaitUntil(run.AtWheelOnceRead, "the wheel");
        run.Phase("attack");
        LandOn(SliceNames.Attack);
        run.Finger.Tap("Spin");
        _spins++;
        WaitUntil(() => Screen() == BottomGameScreens.Attack && TargetTappable() is not null, "a target to attack");
        run.Finger.Tap(TargetTappable()!);
        WaitUntil(() => run.Finger.CanTap("MessageOk"), "the attack's result");
        // The result's box binds its button once it has come up; a player taps again until it goes.
        return run.TryWaitUntil(() =>
        {
            if (run.Finger.CanTap("MessageOk"))
                run.Finger.Tap("MessageOk");
            return run.AtWheel();
        });
    }

    /// <summary>Why the wheel takes no tap now, in the finger's words.</summary>
    public string WhyNoWheel()
    {
        try
        {
            run.Finger.Tap("Spin");
            return "the spin button takes taps, but the game is not ready";
        }
        catch (WidgetNotFoundException exception)
        {
            return exception.Message;
        }
    }

    /// <summary>
    /// One tap of the spin button onto the named slice, then frames until the wheel takes a tap again; the frames
    /// after the wheel stops are named as the <paramref name="result"/>.
    /// </summary>
    private void Spin(string slice, string result = "win")
    {
        run.Phase("rest");
        WaitUntil(run.AtWheelOnceRead, "the wheel");
        LandOn(slice);
        run.Finger.Tap("Spin");
        _spins++;
        run.Phase("spin");
        WaitUntil(() => !Spinning(), "the wheel to stop");
        run.Phase(result);
        WaitUntil(run.AtWheelOnceRead, "the wheel after a spin");
    }

    private void Build()
    {
        run.Finger.Swipe(Right, Left);
        // The screen slides in under the finger; a player taps the button again if the first tap came too soon.
        WaitUntil(
            () =>
            {
                if (run.Finger.CanTap("Build0"))
                    return true;
                if (run.Finger.CanTap("BuildButton"))
                {
                    run.Finger.Tap("BuildButton");
                    run.Frames(FramesPerSecond);
                }
                return false;
            },
            "the building list"
        );
        run.Finger.Tap("Build0");
        run.Frames(FramesPerSecond * 3);
        run.Finger.Swipe(Left, Right);
        WaitUntil(run.AtWheelOnceRead, "the wheel after building");
    }

    private string? TargetTappable()
    {
        for (var i = 0; i < TargetBases; i++)
            if (run.Finger.CanTap($"BaseButton{i}"))
                return $"BaseButton{i}";
        return null;
    }

    private bool Spinning() => run.Run(() => Main<Roulette>()?.isSpinning ?? false);

    private BottomGameScreens? Screen() => run.Run(() => Main<ScreenNavigationHandler>()?.currentBottomGameScreen);

    private void LandOn(string slice) =>
        run.Run(() =>
        {
            if (Main<Roulette>() is not { } wheel)
                throw new InvalidOperationException("The main scene has no wheel.");
            wheel.ChangeAllSliceChances([.. wheel.rouletteSlicesSetup.Select(s => s.sliceName == slice ? 1 : 0)]);
            return true;
        });

    private T? Main<T>()
        where T : Component => run.Host.Scenes.Find("MainScene")?.FindComponent<T>(includeInactive: true);

    private void WaitUntil(Func<bool> reached, string what)
    {
        if (!run.TryWaitUntil(reached))
            throw new TimeoutException($"The run never reached {what} (spin {_spins}): {WhyNoWheel()}");
    }
}
