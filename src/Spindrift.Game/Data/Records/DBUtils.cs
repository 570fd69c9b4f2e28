using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>Conversions between answers, dates and records. Dates are UTC; no time-zone shift is applied.</summary>
public static class DBUtils
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static double MillisecondsFrom1970(DateTime dateTime) => (dateTime - Epoch).TotalSeconds * 1000;

    public static DateTime DateTimeFromMilliseconds(double milliseconds) => Epoch.AddMilliseconds(milliseconds);

    /// <summary>One record per resource that has a member, in key order rather than the answer's order.</summary>
    public static List<AdsInfo> InKeyOrder(OrderedDictionary<string, AdsInfo> records) =>
        [
            .. Enum.GetValues<UserResourcesKey>()
                .Where(key => records.ContainsKey(key.ToString()))
                .Select(key => records[key.ToString()]),
        ];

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

    /// <summary>All fourteen statistics, 0 unless the map names them; names of no statistic are skipped.</summary>
    public static Dictionary<Stats, double> AllStats(OrderedDictionary<string, double>? stored) =>
        Enum.GetValues<Stats>().ToDictionary(s => s, s => stored?.GetValueOrDefault(s.ToString()) ?? 0);

    /// <summary>The id of a player document: its "_id" object's "$oid" text.</summary>
    public static string ObjectId(JsonObject document) =>
        document["_id"] is JsonObject id && JsonValues.Text(id["$oid"]) is { } text
            ? text
            : throw new FormatException("A player document lacks \"_id\".\"$oid\".");
}
