using Spindrift.Game.Pets.Missions;
using Spindrift.Game.Pets.Panel;
using Spindrift.Game.Pets.Screens;

namespace Spindrift.Game.Pets;

/// <summary>What the pets hand the rest of the scene: the rules, the missions and their screens.</summary>
public sealed record PetsParts
{
    public required PetController Controller { get; init; }

    public required QuestController Quests { get; init; }

    public required PetListHUDHandler List { get; init; }

    public required PetHUDHandler Room { get; init; }

    public required QuestHUDManager Missions { get; init; }
}
