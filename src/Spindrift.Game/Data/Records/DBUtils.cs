using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Records;

/// <summary>Conversions between answers, dates and records. Dates are UTC; no time-zone shift is applied.</summary>
public static class DBUtils
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static double MillisecondsFrom1970(DateTime dateTime) => (dateTime - Epoch).TotalSeconds * 1000;

    public static DateTime DateTimeFromMilliseconds(double milliseconds) => Epoch.AddMilliseconds(milliseconds);

    /// <summary>Members named exactly like a key, in the object's order; others are ignored.</summary>
    public static UserResources UserResourcesFromGSData(JsonObject? data)
    {
        var wallet = new UserResources();
        if (data is null)
            return wallet;
        foreach (var (name, value) in data)
        {
            if (!Enum.GetNames<UserResourcesKey>().Contains(name, StringComparer.Ordinal))
                continue;
            if (JsonValues.Kind(value) != System.Text.Json.JsonValueKind.Number)
                throw new FormatException($"The wallet's \"{name}\" is not a number.");
            wallet[Enum.Parse<UserResourcesKey>(name)] = value!.GetValue<double>();
        }
        return wallet;
    }

    /// <summary>One record per resource that has a member, in key order rather than the answer's order.</summary>
    public static List<AdsInfo> AdsInfoFromGSData(JsonObject? data) =>
        data is null ? [] : InKeyOrder(data.Deserialize(WireContext.Default.OrderedDictionaryStringAdsInfo)!);

    /// <summary>One record per resource that has a member, in key order rather than the answer's order.</summary>
    public static List<AdsInfo> InKeyOrder(OrderedDictionary<string, AdsInfo> records) =>
        [
            .. Enum.GetValues<UserResourcesKey>()
                .Where(key => records.ContainsKey(key.ToString()))
                .Select(key => records[key.ToString()]),
        ];

    /// <summary>Every pet, in kind order; a pet without a member keeps its defaults.</summary>
    public static List<Pet> PetsFromGSData(JsonObject? data) =>
        InKindOrder(data?.Deserialize(WireContext.Default.OrderedDictionaryStringPet) ?? []);

    /// <summary>Every pet, in kind order, of the kind the map names it by; a pet it does not name keeps its defaults.</summary>
    public static List<Pet> InKindOrder(OrderedDictionary<string, Pet> pets) =>
        [
            .. Enum.GetValues<PetType>()
                .Select(type => OfKind(pets.GetValueOrDefault(type.ToString()) ?? new Pet(), type)),
        ];

    private static Pet OfKind(Pet pet, PetType type)
    {
        pet.PetType = type;
        return pet;
    }

    /// <summary>All fourteen statistics, 0 unless the object names them.</summary>
    public static Dictionary<Stats, double> StatsFromGSData(JsonObject? data)
    {
        var stats = Enum.GetValues<Stats>().ToDictionary(s => s, _ => 0d);
        if (data is null)
            return stats;
        foreach (var stat in Enum.GetValues<Stats>())
        {
            if (!data.TryGetPropertyValue(stat.ToString(), out var member))
                continue;
            if (JsonValues.Kind(member) != System.Text.Json.JsonValueKind.Number)
                throw new FormatException($"\"Stats.{stat}\" is not a number.");
            stats[stat] = member!.GetValue<double>();
        }
        return stats;
    }

    /// <summary>The id of a player document: its "_id" object's "$oid" text.</summary>
    public static string ObjectId(JsonObject document) =>
        document["_id"] is JsonObject id && JsonValues.Text(id["$oid"]) is { } text
            ? text
            : throw new FormatException("A player document lacks \"_id\".\"$oid\".");
}
