using Spindrift.Game.App;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pets;

/// <summary>
/// The pets' part of the server configuration: each pet's unlock island ("Pet_Unlock"), the pet levels that open
/// its chest levels ("Pet_Chest_Levels"), and its token price per level ("Pets"), read when first asked.
/// </summary>
public sealed class PetConfig
{
    private const string UnlockKey = "Pet_Unlock";
    private const string ChestLevelsKey = "Pet_Chest_Levels";
    private const string PetsKey = "Pets";
    private const string PriceKey = "Price";

    private readonly Dictionary<PetType, int> _availability = [];
    private readonly Dictionary<PetType, List<int>> _chestLevels = [];
    private readonly Dictionary<PetType, List<List<int>>> _prices = [];

    private static JSONManager? Document => MVCApplication.instance?.serverJsonManager;

    /// <summary>The island number from which the pet can be unlocked; none for a pet the configuration leaves out.</summary>
    public int? UnlockIsland(PetType pet)
    {
        Fill();
        return _availability.TryGetValue(pet, out var island) ? island : null;
    }

    /// <summary>The ascending pet levels that open the pet's chest levels; the first is the base level.</summary>
    public IReadOnlyList<int> ChestLevels(PetType pet)
    {
        Fill();
        return _chestLevels.GetValueOrDefault(pet) ?? [];
    }

    /// <summary>The bronze, silver and gold tokens it takes to reach <paramref name="level"/>; none past the top.</summary>
    public IReadOnlyList<int>? Price(PetType pet, int level)
    {
        Fill();
        var prices = _prices.GetValueOrDefault(pet) ?? [];
        return level >= 0 && level < prices.Count ? prices[level] : null;
    }

    private void Fill()
    {
        if (_availability.Count > 0 || Document is not { } config)
            return;
        var unlock = config.HasField(UnlockKey) ? config.GetDictionaryOfInt(UnlockKey) : [];
        var chests = config.HasField(ChestLevelsKey) ? config.GetDictionaryOfIntList(ChestLevelsKey) : [];
        var pets = config.HasField(PetsKey) ? config.GetDicionaryOfJSONObject(PetsKey) : [];
        foreach (var pet in Enum.GetValues<PetType>())
        {
            var name = pet.ToString();
            if (unlock.TryGetValue(name, out var island))
                _availability[pet] = island;
            if (chests.TryGetValue(name, out var levels))
                _chestLevels[pet] = levels;
            if (pets.TryGetValue(name, out var entry) && entry is not null && config.HasField(PriceKey, entry))
                _prices[pet] = config.GetListOfIntList(PriceKey, entry);
        }
    }
}
