/*
 * Joins the areas' shot lists into the one sequence that ShotRunner filters by name and plays from
 * first to last.
 */
namespace Spindrift.Playtest.Shots;

/// <summary>Every shot, in the order a player meets the screens. Each area adds its own list here.</summary>
internal static class ShotCatalog
{
    /// <summary>
    /// The order here is the order of the run and of its error lines. Reading the list plays
    /// nothing, since a Shot only holds the delegate that plays it.
    /// </summary>
    public static IEnumerable<Shot> All =>
        [
            .. FrameShots.All,
            .. ServiceShots.All,
            .. StartupShots.All,
            .. TutorialShots.All,
            .. WheelShots.All,
            .. IslandShots.All,
            .. RepairAllShots.All,
            .. CompletionShots.All,
            .. ChestShots.All,
            .. RaidShots.All,
            .. EffectShots.All,
            .. InterfaceShots.All,
            .. MenuShots.All,
            .. MoveShots.All,
            .. FriendsShots.All,
            .. LeagueShots.All,
            .. VideoShots.All,
            .. ShopShots.All,
            .. OutOfSpinsShots.All,
            .. IdleShots.All,
            .. PetShots.All,
            .. FeatureTutorialShots.All,
        ];
}
