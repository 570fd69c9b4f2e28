using System.Numerics;
using Spindrift.Game.Completion;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Scene;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Completion;

/// <summary>What the completion tests do with a whole game as its player would: build the last level, tap through.</summary>
internal static class CompletionPlay
{
    /// <summary>A finished island but for one level: base 0's building stands at level 4 of 5.</summary>
    public static Profile LastLevelLeft(int island, double cash = 50_000_000) =>
        Players.OnIsland(island) with
        {
            Levels = [4, 4, 4, 4, 4],
            Cash = cash,
        };

    /// <summary>
    /// Plays game time, a frame at a time, until <paramref name="name"/> takes a tap; fails with why not. A chest
    /// that the coins spent have won on the way is kept for later.
    /// </summary>
    public static void WaitFor(Player p, string name, double seconds = 40)
    {
        for (var frame = 0; frame < seconds * 60 && !p.Finger.CanTap(name); frame++)
        {
            if (p.Finger.CanTap("OpenLater"))
                p.Finger.Tap("OpenLater");
            p.Frames(1);
        }
        if (p.Finger.WhyNot(name) is { Length: > 0 } why)
            throw new TimeoutException($"{name} never took a tap: {why}");
    }

    public static void TapWhenReady(Player p, string name, double seconds = 40)
    {
        WaitFor(p, name, seconds);
        p.Finger.Tap(name);
    }

    /// <summary>Plays game time until the condition holds.</summary>
    public static void Until(Player p, Func<bool> condition, string what, double seconds = 60)
    {
        for (var frame = 0; frame < seconds * 60 && !p.Run(condition); frame++)
            p.Frames(1);
        if (!p.Run(condition))
            throw new TimeoutException($"{what} never came");
    }

    /// <summary>From the wheel to the building screen by a swipe, as a player goes.</summary>
    public static void ToIsland(Player p)
    {
        WaitFor(p, "Spin");
        p.Finger.Swipe(new Vector2(560, 640), new Vector2(160, 640));
        WaitFor(p, "BuildButton");
    }

    /// <summary>Buys the one level the build list still offers.</summary>
    public static void BuyLastLevel(Player p)
    {
        TapWhenReady(p, "BuildButton");
        p.Frames(40);
        var row = Enumerable.Range(0, 5).Select(i => $"Build{i}").FirstOrDefault(p.Finger.CanTap);
        Assert.NotNull(row);
        p.Finger.Tap(row);
    }

    public static IslandCompletionController Completion(Player p) => p.Run(p.InMain<IslandCompletionController>);

    public static IslandsModel Islands(Player p) => p.Run(() => p.InMain<IslandsController>().Model);

    public static BuildingBase Treasure(Player p) =>
        p.Run(() => Islands(p).PlayerIsland.BuildingBases.Single(b => b.HoldsMysteryTreasure));

    /// <summary>The base buttons of the guess: the treasure's and the others', by base index.</summary>
    public static string GuessButton(Player p, bool right)
    {
        var bases = p.Run(() => Islands(p).PlayerIsland.BuildingBases.ToList());
        var index = bases.FindIndex(b => p.Run(() => b.HoldsMysteryTreasure == right && b.ButtonPosition.ActiveSelf));
        Assert.True(index >= 0, "no base offers a guess of that kind");
        return $"BaseButton{index}";
    }

    /// <summary>Opens the island's chest and taps its cards into the wallet.</summary>
    public static void OpenChest(Player p)
    {
        TapWhenReady(p, "OpenNow", 60);
        for (var frame = 0; frame < 60 * 60 && !p.Finger.CanTap("NoThanks"); frame++)
        {
            if (p.Finger.CanTap("CardTap"))
                p.Finger.Tap("CardTap");
            p.Frames(1);
        }
        TapWhenReady(p, "NoThanks");
    }

    /// <summary>Taps through the rate-us question and every unlock page; the pages' titles, in order.</summary>
    public static List<string> TapThroughUnlocks(Player p, double seconds = 60)
    {
        var titles = new List<string>();
        for (var frame = 0; frame < seconds * 60 && !p.Finger.CanTap("Spin"); frame++)
        {
            if (p.Finger.CanTap("NotNow"))
                p.Finger.Tap("NotNow");
            if (p.Finger.CanTap("UnlockedContinue"))
            {
                titles.Add(
                    p.Run(() =>
                        p.InMain<Spindrift.Game.Interface.Unlocks.FeatureUnlockedHUDHandler>().Shown!.m_title.Text
                    )
                );
                p.Finger.Tap("UnlockedContinue");
            }
            p.Frames(1);
        }
        return titles;
    }
}
