using Spindrift.Engine;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Features;

namespace Spindrift.Game.Completion;

/// <summary>
/// Finishing an island and moving on: the show over the finished island, the building guess with its panel, the
/// island's chest, and the move to the next island with its welcome, spins and unlock pages.
/// </summary>
public static class CompletionFeature
{
    public static IslandCompletionController Build(FeatureContext c)
    {
        var model = c.Islands.Model;
        var guess = MysteryGuessScreen.Build(
            c.Hud,
            () => (Chest)model.IslandChestReward.ElementAtOrDefault(model.CurrentIslandNumber),
            () => model.IslandCompleteGuessTries
        );
        var controller = new IslandCompletionController
        {
            Islands = c.Islands,
            Guess = guess,
            Navigation = c.Navigation,
            Wheel = c.Wheel,
            Shell = c.Shell,
            Features = c.Parts,
        };
        c.Hud.Add(new Node("IslandCompletion").With(controller));
        c.Parts.Add(controller);
        return controller;
    }
}
