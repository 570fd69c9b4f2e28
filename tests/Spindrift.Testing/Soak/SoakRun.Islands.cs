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
    /// Goes on with an island's completion when one shows. Else, at the wheel: with an island one level short,
    /// to the island and the build list to buy that level; without one, the server is told that every level of the
    /// island but one is built, the coins for it are given and the game starts again.
    /// </summary>
    private void FinishIsland()
    {
        var shown = CompletionControls.Where(_game.Finger.CanTap).ToList();
        if (shown.Count > 0)
        {
            TapNamed(shown[_random.Next(shown.Count)]);
            return;
        }
        if (!AtWheel())
            return;
        if (IslandOneShort())
        {
            BuyLastLevel();
            return;
        }
        var id = _game.PlayerId;
        _world.SetLevels(id, OneLevelShort);
        _world.Grant(id, 0, LastLevelCoins);
        Restart("an island one level short");
    }

    /// <summary>
    /// Read from the stored island, not remembered: a newcomer or a move by the operator since the levels were
    /// set leaves a player whose island is not one level short.
    /// </summary>
    private bool IslandOneShort() =>
        _world.Stored(_game.PlayerId)["ActiveIsland"]?["Buildings"] is System.Text.Json.Nodes.JsonArray levels
        && levels.Select(l => l?.GetValue<int>() ?? -1).SequenceEqual(OneLevelShort);

    private void BuyLastLevel()
    {
        Note("swipe to the island");
        _game.Finger.Swipe(new(580, 640), new(140, 640));
        _game.Seconds(1.5);
        if (!_game.Finger.CanTap("BuildButton"))
            return;
        TapNamed("BuildButton");
        _game.Seconds(0.8);
        foreach (var row in (string[])["Build0", "Build1", "Build2", "Build3", "Build4"])
            if (_game.Finger.CanTap(row))
            {
                TapNamed(row);
                return;
            }
    }
}
