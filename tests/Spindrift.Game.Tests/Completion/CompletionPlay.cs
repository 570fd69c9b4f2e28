using System.Numerics;
using Spindrift.Game.Completion;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Scene;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Completion;

/// <summary>What the completion tests do with a whole game as its player would: build the last level, tap through.</summary>
internal static class CompletionPlay
{
    /// <summary>Every building at the top but the house, one level short; coins enough, and no chest won on the way.</summary>
    public static Profile LastLevelLeft(int island) =>
        Players.OnIsland(island) with
        {
            Levels = OneShort,
            Cash = 100_000_000,
            MoneySpent = -1e12,
            // Without an upgrade card the wheel's offer does not take the screen after a restart.
            UpgradeCards = 0,
        };

    /// <summary>Levels by building type: the house (type 4) one short of the top.</summary>
    public static readonly int[] OneShort = [4, 4, 4, 4, 3];

    public const string Advance = "AdvanceButton";

    public static int StoredIsland(Player p) => p.Stored["ActiveIsland"]!["Id"]!.GetValue<int>();

    public static int StoredStatus(Player p) => p.Stored["PlayerStatus"]!["GameStatus"]!.GetValue<int>();

    public static int StoredGuesses(Player p) => p.Stored["ActiveIsland"]!["Secret"]!.AsArray().Count;

    public static double StoredSpins(Player p) => p.Stored["UserResources"]!["Spins"]!.GetValue<double>();

    public static MysteryGuessHUD Guess(Player p) => p.Run(p.InMain<MysteryGuessHUD>);

    /// <summary>The guess panel's marks, as their pictures' last words: empty, right, wrong.</summary>
    public static string[] Marks(Player p) =>
        p.Run(() => Guess(p).slots.Select(s => s.PictureKey!.Split('-')[^1]).ToArray());

    public static List<string> Errors(Player p) => p.Run(() => p.Host.Log.Errors.Select(e => e.Message).ToList());

    /// <summary>The chest the popup presents, once its open button shows.</summary>
    public static Chest ChestOffered(Player p)
    {
        WaitFor(p, "OpenNow", 60);
        return p.Run(() =>
            p.InMain<Spindrift.Game.App.HUDManager>()
                .parts.Get<Spindrift.Game.Collection.CollectionParts>()
                .ChestPopup.GetCurrentChest()!
                .ChestType
        );
    }

    /// <summary>Guesses until the panel's guessing is over, wrongly <paramref name="wrong"/> times, then rightly if any left.</summary>
    public static void Guesses(Player p, int wrong, bool thenRight)
    {
        for (var i = 0; i < wrong; i++)
        {
            var tries = p.Run(() => IslandModel(p).IslandCompleteGuessTries);
            TapGuess(p, right: false);
            Until(p, () => IslandModel(p).IslandCompleteGuessTries > tries, "the guess's answer");
        }
        if (thenRight)
            TapGuess(p, right: true);
    }

    /// <summary>
    /// Plays game time, a frame at a time, until <paramref name="name"/> takes a tap; fails with why not. On the
    /// way a chest that the coins spent have won is kept for later, and a league promotion claimed.
    /// </summary>
    public static void WaitFor(Player p, string name, double seconds = 40)
    {
        for (var frame = 0; frame < seconds * 60 && !p.Finger.CanTap(name); frame++)
        {
            foreach (var aside in (string[])["OpenLater", "ClaimPromotion"])
                if (p.Finger.CanTap(aside))
                    p.Finger.Tap(aside);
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

    public static IslandsModel IslandModel(Player p) => p.Run(() => p.InMain<IslandsController>().Model);

    public static BuildingBase Treasure(Player p) =>
        p.Run(() => IslandModel(p).PlayerIsland.BuildingBases.Single(b => b.HoldsMysteryTreasure));

    /// <summary>Taps the button of a base the guess may take: the treasure's, or another's not guessed yet.</summary>
    public static void TapGuess(Player p, bool right)
    {
        var model = IslandModel(p);
        var names = p.Run(() =>
            model
                .PlayerIsland.BuildingBases.Select((b, i) => (b, i))
                .Where(x => x.b.HoldsMysteryTreasure == right && !model.Secret.Contains((int)x.b.BuildingType))
                .Select(x => $"BaseButton{x.i}")
                .ToList()
        );
        Assert.NotEmpty(names);
        for (var frame = 0; frame < 60 * 20 && !names.Any(p.Finger.CanTap); frame++)
            p.Frames(1);
        p.Finger.Tap(names.FirstOrDefault(p.Finger.CanTap) ?? names[0]);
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
