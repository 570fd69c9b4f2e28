using Spindrift.Game.App;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Motion;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Scene;
using N = Spindrift.Game.App.MVCNotifications.Island;

namespace Spindrift.Game.Completion;

// The building guess: up to three taps on the bases to find the one that hides the treasure, then the chest.
public sealed partial class IslandCompletionController
{
    /// <summary>Canvas units in one unit of the scene's world, for the shakes' magnitudes.</summary>
    private const float WorldUnit = 1280f / 104;

    private const float RightShake = 0.4f;
    private const float RightShakeSeconds = 1.5f;
    private const float WrongShake = 1;
    private const float WrongShakeSeconds = 0.5f;

    /// <summary>Seconds the result shows before the chest comes: longer for a treasure found.</summary>
    private const float FoundResultSeconds = 2.5f;
    private const float NotFoundResultSeconds = 1;

    private bool _guessing;

    /// <summary>Every base not guessed yet offers itself.</summary>
    private void EnableMysteryButtons()
    {
        foreach (var b in Model.PlayerIsland.BuildingBases)
            if (b.CurrentActiveBuilding is { } built && !Model.Secret.Contains((int)built.BuildingType))
                b.EnableChooseMysteryButton();
    }

    /// <summary>
    /// A tap on a base in guess mode: the server keeps the guess, and the template's treasure flag decides whether
    /// it was right. The touches wait for the answer.
    /// </summary>
    private void ChooseIslandMysteryGuess(BuildingBase b)
    {
        if (_guessing || b.CurrentActiveBuilding is not { } built)
            return;
        _guessing = true;
        b.DisableTargetButton();
        Touches?.EnableTouchBlocker();
        UserDB.GuessSecret(
            (int)built.BuildingType,
            record =>
            {
                _guessing = false;
                if (IsDestroyed)
                    return;
                Touches?.DisableTouchBlocker();
                Model.Secret = [.. record.Secret];
                if (b.HoldsMysteryTreasure)
                {
                    _ = new Shaker(b.Node, RightShake * WorldUnit, RightShakeSeconds);
                    Guess.RightGuess();
                    app.Notify(N.disableMysteryButtons, null, []);
                    app.Notify(N.mysteryGuessOver, null, [true]);
                }
                else
                {
                    _ = new Shaker(b.Node, WrongShake * WorldUnit, WrongShakeSeconds);
                    app.Notify(N.mysteryGuessWrong, null, []);
                }
            },
            null
        );
    }

    private void MysteryWrong()
    {
        Guess.WrongGuess();
        if (Model.IslandCompleteGuessTries < IslandsModel.MaxGuesses)
            return;
        app.Notify(N.mysteryGuessOver, null, [false]);
        app.Notify(N.disableMysteryButtons, null, []);
    }

    private void MysteryOver(bool found)
    {
        Guess.ShowResult(found);
        Invoke(() => EnableChestFromIsland(found), found ? FoundResultSeconds : NotFoundResultSeconds);
    }

    /// <summary>The island's free chest rises from the treasure base: one kind better when the treasure was found.</summary>
    private void EnableChestFromIsland(bool found)
    {
        Guess.HideResults();
        var island = Model.PlayerIsland;
        var origin = island.BuildingBases.FirstOrDefault(b => b.HoldsMysteryTreasure)?.Node ?? island.Node;
        var reward = Model.IslandChestReward.ElementAtOrDefault(Model.CurrentIslandNumber);
        var chest = new RegularChest((Chest)(reward + (found ? 1 : 0)));
        Guess.Hide();
        if (Collection is { } collection)
            collection.ChestPopup.ActivatePopUpFromIsland(origin, [chest]);
        else
        {
            Host.Log.Error("completion", "There is no chest popup to give the island's chest.");
            app.InGamePlayNotify(N.GoToNextIsland);
            GoToMapHUDAfterComplete();
        }
    }
}
