namespace Spindrift.Game.Pets.Missions;

/// <summary>What a mission counts, as the catalogue names it.</summary>
public enum QuestType
{
    EarnResource = 0,
    SpendResource = 1,
    OpenAction = 2,
    EvolveAction = 3,
    DiscardAction = 4,
    SpinAction = 5,
    AttackAction = 6,
    StealAction = 7,
    BuildAction = 8,
    RepairAction = 9,
    InviteAction = 10,
    ClickAction = 11,
    BuyWorkerAction = 12,
}
