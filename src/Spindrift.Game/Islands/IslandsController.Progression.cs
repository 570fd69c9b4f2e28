using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Shop.Purchases;

namespace Spindrift.Game.Islands;

public partial class IslandsController
{
    private const float TopLevelRibbonDelay = 1f;
    private const float TimedShieldDelay = 2f;
    private const double MillisecondsPerMinute = 60_000;

    /// <summary>Seconds from a purchase's answer to its chest, longer after a building's top level for its ribbon.</summary>
    private const float ChestDelay = 2.5f;
    private const float TopLevelChestDelay = 4f;

    /// <summary>Seconds between the chest effects of several bases, and from the first to the chests' popup.</summary>
    private const float ChestEffectPitch = 0.5f;
    private const float ChestPopupDelay = 3f;

    /// <summary>
    /// After a purchase: the top-level effects and the island's completion check; then a chest found if one is due,
    /// which hands on to the completion afterwards, else the completion itself.
    /// </summary>
    public void CheckBuildingProgression(BuildingBase b)
    {
        var delay = ChestDelay;
        if (b.CurrentActiveBuildingNumber >= BuildingLevels.Top)
        {
            app.InGamePlayNotify(MVCNotifications.Buildings.buildingMaxLevelReached, b.Node, [b.Island!, b]);
            delay = TopLevelChestDelay;
        }
        var complete = CheckPlayerIslandProgression();
        if (ShopController.CheckIfWillWinChests(0) > 0)
            Invoke(() => ShowFindChestFX([b]), delay);
        else if (complete)
            Invoke(StartIslandCompleteSequence, CompletionDelay);
    }

    /// <summary>
    /// A chest turns up at each base in turn, and 3 s later the treasures give out the chests that are due; the popup
    /// rises from the last base.
    /// </summary>
    public void ShowFindChestFX(IReadOnlyList<BuildingBase> bases)
    {
        for (var i = 0; i < bases.Count; i++)
        {
            var b = bases[i];
            Invoke(() => Construction.Effects.PlayAt("FindChestFX", b.Node.WorldPosition), ChestEffectPitch * i);
        }
        if (bases.Count > 0)
        {
            var last = bases[^1];
            Invoke(
                () =>
                    app.hudManager?.parts.Find<Collection.CollectionParts>()?.ChestPopup.SetupChestPosition(last.Node),
                0.01f
            );
        }
        Invoke(() => app.InGamePlayNotify(MVCNotifications.Wallet.checkFunds), ChestPopupDelay);
    }

    /// <summary>Every base at the top and none damaged, on an island before the last.</summary>
    public bool IsIslandComplete(Island island) =>
        IslandProgress.IsComplete(
            island.IslandNumber,
            Model.TotalIslands,
            island.BuildingBases.Select(b => (b.CurrentActiveBuildingNumber, b.IsDamaged))
        );

    /// <summary>Tells the bus when the player's island is complete; a stored completion that no longer holds is undone.</summary>
    public bool CheckPlayerIslandProgression()
    {
        if (IsIslandComplete(Model.PlayerIsland))
        {
            app.InGamePlayNotify(IslandIsComplete, Model.PlayerIsland.Node, [Model.PlayerIsland]);
            return true;
        }
        if (app.gameStatus == (int)GameStatus.ISLAND_COMPLETE)
            UserDB.UpdateGameplayStatus(GameStatus.GAMEPLAY_DEFAULT);
        return false;
    }

    /// <summary>Seconds from the purchase or repair that finished the island to its completion show, when no chest comes first.</summary>
    public const float CompletionDelay = 2.5f;

    /// <summary>Starts the prepared completion sequence, if any; the island's completion takes the call on the bus.</summary>
    public void StartIslandCompleteSequence() =>
        app.InGamePlayNotify(MVCNotifications.Treasures.checkForIslandCompleteAfterChest);

    /// <summary>
    /// A building at the top plays its ribbon and then its protection bubble, unless the island is now complete and
    /// its own show follows.
    /// </summary>
    public void BuildingCompleteAction(Island island, BuildingBase b)
    {
        if (island == Model.PlayerIsland && IsIslandComplete(Model.PlayerIsland))
            return;
        Play("Build_BuildingComplete");
        Invoke(Construction.PlayBuildingCompleteAnimation, TopLevelRibbonDelay);
        Invoke(
            () =>
            {
                Construction.PlayTimedShield(() =>
                    (b.BuildingProtected - app.ServerTimeMilliseconds) / MillisecondsPerMinute
                );
                Play("Build_TimedShieldActivation");
            },
            TimedShieldDelay
        );
    }
}
