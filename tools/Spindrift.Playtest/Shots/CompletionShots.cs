using System.Numerics;
using Spindrift.Game.App;
using Spindrift.Game.Collection;
using Spindrift.Game.Completion;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Unlocks;
using Spindrift.Game.Islands;
using Spindrift.Testing;
using Spindrift.Testing.Soak;

namespace Spindrift.Playtest.Shots;

/// <summary>
/// A finished island's building guess with a miss marked, and each kind of page of the feature-unlocked popup: a
/// feature's picture, an island's new cards and a new pet. The island-complete ribbon is among the island shots.
/// </summary>
internal static class CompletionShots
{
    public static IEnumerable<Shot> All =>
        [
            new("island-guess", Guess),
            new(
                "unlocked-feature",
                s => Unlocked(s, (_, popup) => popup.ShowGenericImageUnlocked(UnlockedFeature.spin2, null))
            ),
            new("unlocked-cards", s => Unlocked(s, Cards)),
            new(
                "unlocked-pet",
                s => Unlocked(s, (c, _) => c.UnlockPages.ShowPetUnlocked(PetType.Fox, "unlocked_desc_pet", null))
            ),
        ];

    /// <summary>The first island bought to its last level, the show tapped on, and one building guessed wrong.</summary>
    private static void Guess(ShotStage stage)
    {
        var world = new World();
        var p = world.Start(
            Players.OnIsland(0) with
            {
                Levels = [4, 4, 4, 4, 3],
                Cash = 10_000_000,
                MoneySpent = -1e12,
            }
        );
        stage.Show(p.Host, world);
        p.Finger.Swipe(new Vector2(560, 640), new Vector2(160, 640));
        TapWhenReady(p, "BuildButton");
        p.Frames(40);
        TapWhenReady(p, Enumerable.Range(0, 5).Select(i => $"Build{i}").First(p.Finger.CanTap));
        // The last level's stars reach the first division: the league's promotion comes before the show.
        for (var frame = 0; frame < 60 * 40 && !p.Finger.CanTap("AdvanceButton"); frame++)
        {
            if (p.Finger.CanTap("ClaimPromotion"))
                p.Finger.Tap("ClaimPromotion");
            p.Frames(1);
        }
        TapWhenReady(p, "AdvanceButton");
        var model = p.Run(() => p.InMain<IslandsController>().Model);
        var guess = p.Run(p.InMain<MysteryGuessHUD>);
        for (var frame = 0; frame < 60 * 10 && !p.Run(() => guess.IsShown); frame++)
            p.Frames(1);
        p.Frames(30);
        var wrong = p.Run(() =>
            model
                .PlayerIsland.BuildingBases.Select((b, i) => (b, i))
                .Where(x => !x.b.HoldsMysteryTreasure)
                .Select(x => $"BaseButton{x.i}")
                .ToList()
        );
        TapWhenReady(p, wrong.First(p.Finger.CanTap));
        p.Frames(90);
    }

    private static void Cards(CollectionParts collection, FeatureUnlockedHUDHandler popup)
    {
        collection.UnlockPages.SetupToShowCards(collection.UnlockPages.UnlockedCards(1));
        popup.ShowQueuePopup(null);
    }

    /// <summary>A guest at the wheel, and a page of the popup opened over it once its lock has broken.</summary>
    private static void Unlocked(ShotStage stage, Action<CollectionParts, FeatureUnlockedHUDHandler> open)
    {
        var game = LiveGame.OnTheWheel(stage);
        game.Seconds(3);
        game.Host.Enter(() =>
        {
            var hud = MVCApplication.instance!.hudManager!;
            var popup = hud.Node.Scene!.FindComponent<FeatureUnlockedHUDHandler>(includeInactive: true)!;
            open(hud.parts.Get<CollectionParts>(), popup);
        });
        game.Seconds(2);
    }

    private static void TapWhenReady(Player p, string name)
    {
        for (var frame = 0; frame < 60 * 40 && !p.Finger.CanTap(name); frame++)
            p.Frames(1);
        p.Finger.Tap(name);
    }
}
