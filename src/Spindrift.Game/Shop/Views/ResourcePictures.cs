using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Shop.Views;

/// <summary>The picture of a resource wherever the shop shows one, and the colour its amounts are lettered in.</summary>
public static class ResourcePictures
{
    public static string Of(UserResourcesKey key) =>
        key switch
        {
            UserResourcesKey.Cash => "icons/coin",
            UserResourcesKey.Gems => "icons/gem",
            UserResourcesKey.Spins => "icons/spin",
            UserResourcesKey.Shields => "icons/shield",
            UserResourcesKey.Keys => "icons/key",
            UserResourcesKey.Exp => "icons/star",
            UserResourcesKey.CPowerShot => "raids/power-shot",
            UserResourcesKey.CEasySteal => "raids/spyglass",
            UserResourcesKey.CRepairAllBuildings => "icons/hammer",
            UserResourcesKey.CRouletteUpgrade => "icons/power",
            _ => "icons/sparkle",
        };

    /// <summary>The text key of a resource's name, as "resource_Cash".</summary>
    public static string NameKey(UserResourcesKey key) => "resource_" + key;
}
