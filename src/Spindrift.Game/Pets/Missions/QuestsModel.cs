using System.Text.Json.Nodes;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pets.Missions;

/// <summary>The missions in play, one per pet's slot, and the catalogue they are drawn from, in its order.</summary>
public sealed class QuestsModel : MVCElement
{
    private readonly Dictionary<PetType, IQuest> _bySlot = [];

    /// <summary>The catalogue ("Pet_Quests"): key to mission, in the document's order.</summary>
    public OrderedDictionary<string, JsonNode?> AllQuests { get; set; } = [];

    /// <summary>The missions in play, in the order of the pets.</summary>
    public IReadOnlyList<IQuest> QuestList => [.. _bySlot.OrderBy(p => p.Key).Select(p => p.Value)];

    public IQuest? Of(PetType pet) => _bySlot.GetValueOrDefault(pet);

    /// <summary>Places <paramref name="quest"/> in the pet's slot, in place of what was there.</summary>
    public void Put(PetType pet, IQuest quest)
    {
        quest.Pet = pet;
        _bySlot[pet] = quest;
    }

    public void Remove(PetType pet) => _bySlot.Remove(pet);

    public void Clear() => _bySlot.Clear();
}
