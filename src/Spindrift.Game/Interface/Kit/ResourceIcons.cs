/*
 * Maps a wallet resource to the name of its picture by a plain switch.
 */
namespace Spindrift.Game.Interface.Kit;

/// <summary>The icon of icons/ that stands for a resource of the wallet.</summary>
public static class ResourceIcons
{
    /// <summary>
    /// A resource without an arm of its own gets "star" and not an exception, so one newly added to
    /// the enum shows a star until it is given an arm here.
    /// </summary>
    public static string Of(UserResourcesKey resource) =>
        resource switch
        {
            UserResourcesKey.Cash => "coin",
            UserResourcesKey.Gems => "gem",
            UserResourcesKey.Spins => "spin",
            UserResourcesKey.Shields => "shield",
            UserResourcesKey.Keys => "key",
            UserResourcesKey.CPowerShot => "power",
            UserResourcesKey.CRouletteUpgrade => "wrench",
            UserResourcesKey.CEasySteal => "steal",
            UserResourcesKey.CRepairAllBuildings => "hammer",
            _ => "star",
        };
}
