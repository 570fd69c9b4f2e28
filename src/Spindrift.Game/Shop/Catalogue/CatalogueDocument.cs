using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Shop.Catalogue;

/// <summary>
/// The catalogue's sections of the configuration document as it is at the moment of the lookup. Nothing is kept:
/// every lookup reads the document afresh and makes a new record.
/// </summary>
internal static class CatalogueDocument
{
    public static JsonObject? Section(string name) =>
        MVCApplication.Running.serverJsonManager?.jsonObject?[name] as JsonObject;

    /// <summary>A section's member, or null with the fault logged: ids of packs must be in their own section.</summary>
    public static JsonObject? Required(string section, string id)
    {
        if (Section(section)?[id] is JsonObject entry)
            return entry;
        Fault($"\"{section}\" holds no \"{id}\"");
        return null;
    }

    public static UserResourcesKey? Resource(JsonNode? name) =>
        name is JsonValue v
        && v.TryGetValue<string>(out var text)
        && Enum.TryParse<UserResourcesKey>(text, ignoreCase: false, out var key)
        && Enum.IsDefined(key)
        && !int.TryParse(text, out _)
            ? key
            : null;

    public static ItemKind? Kind(JsonNode? name) =>
        name is JsonValue v
        && v.TryGetValue<string>(out var text)
        && Enum.TryParse<ItemKind>(text, ignoreCase: false, out var kind)
        && !int.TryParse(text, out _)
            ? kind
            : null;

    public static double? Number(JsonNode? node) =>
        node is JsonValue v && v.TryGetValue<double>(out var number) ? number : null;

    /// <summary>A number made whole toward zero, as the catalogue counts amounts.</summary>
    public static int Whole(double number) => (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);

    public static List<string>? Ids(JsonNode? list) =>
        list is JsonArray items && items.All(i => i is JsonValue)
            ? [.. items.Select(i => i!.GetValue<string>())]
            : null;

    public static void Fault(string what) => Host.Current?.Log.Error("shop", "Catalogue: " + what + ".");
}
