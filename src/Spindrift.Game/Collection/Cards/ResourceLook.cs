using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Collection.Cards;

/// <summary>How a wallet resource is pictured on a card and on its flying "+ amount": its icon and colour ramp.</summary>
public static class ResourceLook
{
    public static (string Icon, Ramp Ramp) Of(UserResourcesKey key) =>
        key switch
        {
            UserResourcesKey.Cash => ("coin", Palette.Gold),
            UserResourcesKey.Spins => ("spin", Palette.Blue),
            UserResourcesKey.Keys => ("key", Palette.Gold),
            UserResourcesKey.Gems => ("gem", Palette.Plum),
            UserResourcesKey.Shields => ("shield", Palette.Blue),
            UserResourcesKey.CPowerShot => ("attack", Palette.Coral),
            UserResourcesKey.CEasySteal => ("steal", Palette.Leaf),
            UserResourcesKey.CRouletteUpgrade => ("power", Palette.Plum),
            UserResourcesKey.CRepairAllBuildings => ("wrench", Palette.Orange),
            _ => ("star", Palette.Pink),
        };
}
