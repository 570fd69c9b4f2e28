namespace Spindrift.Testing.Soak;

// Finishing islands, played on purpose: the random player would take days to buy twenty-five levels.
public sealed partial class SoakRun
{
    /// <summary>Coins enough for the last level of any island.</summary>
    private const double LastLevelCoins = 5_000_000;

    /// <summary>Levels by building type of an island with one level left to buy.</summary>
    private static readonly int[] OneLevelShort = [4, 4, 4, 4, 3];

    /// <summary>The controls of an island's completion, in the order a player meets them.</summary>
    private static readonly string[] CompletionControls =
    [
        "AdvanceButton",
        "BaseButton0",
        "BaseButton1",
        "BaseButton2",
        "BaseButton3",
        "BaseButton4",
        "OpenNow",
        "CardTap",
        "NoThanks",
        "NotNow",
        "UnlockedContinue",
    ];

    /// <summary>
    /// Goes on with an island's completion when one shows; else, at the wheel, the server is told that every level
    /// of the island but one is built, the coins for it are given and the game starts again, so that the next
    /// turn of this action buys the last level from the build list.
    /// </summary>
    private void FinishIsland()
    {
        var shown = CompletionControls.Where(_game.Finger.CanTap).ToList();
        if (shown.Count > 0)
        {
            TapNamed(shown[_random.Next(shown.Count)]);
            return;
        }
        foreach (var way in (string[])["Build0", "Build1", "Build2", "Build3", "Build4", "BuildButton"])
            if (_game.Finger.CanTap(way))
            {
                TapNamed(way);
                return;
            }
        if (!AtWheel())
            return;
        if (_islandsPrepared++ % 2 == 1)
        {
            Note("swipe to the island");
            _game.Finger.Swipe(new(580, 640), new(140, 640));
            return;
        }
        var id = _game.PlayerId;
        _world.SetLevels(id, OneLevelShort);
        _world.Grant(id, 0, LastLevelCoins);
        Restart("an island one level short");
    }

    private int _islandsPrepared;
}
