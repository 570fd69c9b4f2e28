using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Pets.Missions;

namespace Spindrift.Game.Pets.Panel;

/// <summary>The icons of a mission's condition and objective on its item, and the ribbon colour of each objective.</summary>
public static class MissionLooks
{
    /// <summary>The icon of a condition; none for <see cref="ConditionType.empty"/>.</summary>
    public static string? ConditionIcon(ConditionType condition) =>
        condition switch
        {
            ConditionType.attack or ConditionType.powerAttack => "attack",
            ConditionType.buildingHouse
            or ConditionType.buildingMascot
            or ConditionType.buildingScenery
            or ConditionType.buildingStatue
            or ConditionType.buildingVehicle
            or ConditionType.upgrade => "hammer",
            ConditionType.cashKingHit or ConditionType.cashKingMiss or ConditionType.steal or ConditionType.easySteal =>
                "steal",
            ConditionType.facebook => "friends",
            ConditionType.repair => "wrench",
            ConditionType.shield => "shield",
            ConditionType.wheel => "spin",
            ConditionType.worker => "person",
            ConditionType.treasure => "chest",
            _ => null,
        };

    /// <summary>The icon of an objective; none for <see cref="ObjectiveType.empty"/>.</summary>
    public static string? ObjectiveIcon(ObjectiveType objective) =>
        objective switch
        {
            ObjectiveType.attack => "attack",
            ObjectiveType.build => "hammer",
            ObjectiveType.coin => "coin",
            ObjectiveType.defend => "shield",
            ObjectiveType.key => "key",
            ObjectiveType.social => "friends",
            ObjectiveType.spin => "spin",
            ObjectiveType.steal => "steal",
            ObjectiveType.treasure => "chest",
            ObjectiveType.wheel => "star",
            ObjectiveType.worker => "person",
            _ => null,
        };

    /// <summary>The ribbon's colour for a running mission of an objective.</summary>
    public static Ramp RibbonColour(ObjectiveType objective) =>
        objective switch
        {
            ObjectiveType.attack => Palette.Coral,
            ObjectiveType.build => Palette.Orange,
            ObjectiveType.coin or ObjectiveType.key => Palette.Gold,
            ObjectiveType.defend or ObjectiveType.spin => Palette.Blue,
            ObjectiveType.social => Palette.Pink,
            ObjectiveType.steal => Palette.Plum,
            ObjectiveType.treasure => Palette.Wood,
            ObjectiveType.wheel => Palette.Lagoon,
            ObjectiveType.worker => Palette.Leaf,
            _ => Palette.Stone,
        };
}
