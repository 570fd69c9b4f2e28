/*
 * Validates the shop sections of a parsed configuration document and reports the first fault as a
 * key and a problem, or null when there is none. Check runs one method per section, and the lists
 * of item ids all go through Unresolved, which asks Resolves about each id. The methods only read
 * the document and keep no state. The small readers at the end turn a missing or wrongly typed
 * node into null or false, so that a bad value becomes a reported problem.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Server.Documents;

namespace Spindrift.Server.Config;

/// <summary>
/// The start's check of the shop's catalogue: every item a group, pack or offer names resolves, packs hold at most
/// four items, discounts lie below 1 and the gems offer's two rates are above 0. The first fault is named.
/// </summary>
internal static class CatalogueCheck
{
    public const int MaxPackItems = 4;
    private const string ResourcePrefix = "UR_";
    private const string Bundles = "Bundles";

    /// <summary>The items whose price and value make the gems offer's rates per coin and per key.</summary>
    private static readonly string[] RateItems = ["vexhaven_g_coins_1", "vexhaven_g_keys_1"];

    /// <summary>
    /// Each ?? runs the next check only if the one before found nothing, and the order matters.
    /// CheckItems must first prove that "IAI" and "IAP" are absent or objects, because CheckRates
    /// and Resolves index them by name, which throws on an array. CheckOffered depends on
    /// CheckBundles in the same way.
    /// </summary>
    public static (string Key, string Problem)? Check(JsonObject d, IEnumerable<string> offeredBundles) =>
        CheckItems(d, "IAI")
        ?? CheckItems(d, "IAP")
        ?? CheckRates(d)
        ?? CheckGroups(d)
        ?? CheckBundles(d)
        ?? CheckRewards(d)
        ?? CheckTiers(d)
        ?? CheckRecurrence(d)
        ?? CheckOffered(d, offeredBundles);

    /// <summary>Whether <paramref name="id"/> names an item: a resource amount, or an entry of "IAI" or "IAP".</summary>
    public static bool Resolves(JsonObject d, string id) =>
        id.StartsWith(ResourcePrefix, StringComparison.Ordinal)
            ? IsResourceId(id)
            : d["IAI"]?[id] is JsonObject || d["IAP"]?[id] is JsonObject;

    /// <summary>
    /// The id must split into exactly three parts, so a key that itself held an underscore would
    /// never match. The amount must fit an int: for a known key, a last part of "500" or "-5"
    /// parses, while "1.5" or "" does not.
    /// </summary>
    private static bool IsResourceId(string id) =>
        id.Split('_') is [_, var key, var amount]
        && ResourceKeys.All.Contains(key)
        && int.TryParse(amount, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static (string, string)? CheckItems(JsonObject d, string section)
    {
        // An absent section is accepted here; if it is "IAI", CheckRates still fails, because its
        // two items are then missing.
        if (d[section] is null)
        {
            return null;
        }
        if (d[section] is not JsonObject items)
        {
            return (section, "must be an object of items");
        }
        foreach (var (id, node) in items)
        {
            if (node is not JsonObject item)
            {
                return ($"{section}.{id}", "must be an object");
            }
            // The resource is required only when there is a value for it to apply to; an item
            // without a value passes.
            if (item["value"] is not null && !NamesResource(item["valueResource"]))
            {
                return ($"{section}.{id}.valueResource", "must name a resource");
            }
            // Only "IAI" prices are tied to a resource here; a priceResource in "IAP" is left
            // unchecked.
            if (section == "IAI" && item["priceResource"] is not null && !NamesResource(item["priceResource"]))
            {
                return ($"{section}.{id}.priceResource", "must name a resource");
            }
            // A missing price passes and so does 0, but a price written as a string fails, since
            // IsNumber does not convert text.
            if (item["price"] is { } price && !(IsNumber(price, out var p) && p >= 0))
            {
                return ($"{section}.{id}.price", "must be a number of 0 or more");
            }
        }
        return null;
    }

    private static (string, string)? CheckRates(JsonObject d)
    {
        foreach (var id in RateItems)
        {
            var item = d["IAI"]?[id];
            // A missing section, item or field reaches IsNumber as null and fails like a zero
            // does, so both rate items must exist with both numbers.
            if (
                !IsNumber(item?["price"], out var price)
                || price <= 0
                || !IsNumber(item?["value"], out var value)
                || value <= 0
            )
            {
                return ($"IAI.{id}", "must give a price and a value above 0: the gems offer's rate");
            }
        }
        return null;
    }

    private static (string, string)? CheckGroups(JsonObject d)
    {
        if (d["ShopAvailability"] is not JsonObject groups)
        {
            return ("ShopAvailability", "must be an object of item lists");
        }
        foreach (var (group, list) in groups)
        {
            // Groups are shop lists and not packs, so the limit of four items is lifted by passing
            // the largest int.
            if (Unresolved(d, list, int.MaxValue) is { } bad)
            {
                return ($"ShopAvailability.{group}", bad);
            }
        }
        return null;
    }

    private static (string, string)? CheckBundles(JsonObject d)
    {
        if (d[Bundles] is not JsonObject bundles)
        {
            return (Bundles, "must be an object of bundles");
        }
        foreach (var (id, node) in bundles)
        {
            var key = $"{Bundles}.{id}";
            if (Text(node?["type"]) is not ("IAP" or "IAI"))
            {
                return ($"{key}.type", "must be IAP or IAI");
            }
            // The type test above has already returned for a null node, which is what makes the !
            // valid here and below.
            if (!IsNumber(node!["price"], out var price) || price <= 0)
            {
                return ($"{key}.price", "must be a number above 0");
            }
            // Zero means no discount and passes, as does 0.99; 1 is refused, and so is a missing
            // discount.
            if (!IsNumber(node["discount"], out var discount) || discount is < 0 or >= 1)
            {
                return ($"{key}.discount", "must be a number from 0 to below 1");
            }
            if (Unresolved(d, node["items"]) is { } bad)
            {
                return ($"{key}.items", bad);
            }
        }
        return null;
    }

    private static (string, string)? CheckRewards(JsonObject d)
    {
        if (d["Rewards"] is not JsonObject rewards)
        {
            return ("Rewards", "must be an object of reward packs");
        }
        foreach (var (id, node) in rewards)
        {
            if (Unresolved(d, node?["items"]) is { } bad)
            {
                return ($"Rewards.{id}.items", bad);
            }
        }
        return null;
    }

    private static (string, string)? CheckTiers(JsonObject d)
    {
        if (d["TieredShopItems"] is not JsonObject packs)
        {
            return ("TieredShopItems", "must be an object of tiered packs");
        }
        foreach (var (id, node) in packs)
        {
            var key = $"TieredShopItems.{id}";
            if (Text(node?["type"]) is not ("IAP" or "IAI") || !IsNumber(node!["resetTime"], out _))
            {
                return (key, "must give a type of IAP or IAI and a resetTime");
            }
            if (Unresolved(d, node["items"]) is { } bad)
            {
                return ($"{key}.items", bad);
            }
            // Unresolved has just proved "items" to be a non-empty array, so AsArray cannot fail
            // here; keep this test after it. Three items need exactly three amounts.
            if (node["amount"] is not JsonArray amounts || amounts.Count != node["items"]!.AsArray().Count)
            {
                return ($"{key}.amount", "must give one amount per tier");
            }
        }
        return null;
    }

    private static (string, string)? CheckRecurrence(JsonObject d) =>
        d["ContexualPopupRecurrence"] is JsonValue v && v.TryGetValue<int>(out var seconds) && seconds > 0
            ? null
            : ("ContexualPopupRecurrence", "must be a positive whole number of seconds");

    private static (string, string)? CheckOffered(JsonObject d, IEnumerable<string> offeredBundles)
    {
        // These are the calendar's undated ids, so the catalogue must hold the plain bundle from
        // which the dated copies are cloned.
        foreach (var id in offeredBundles)
        {
            if (d[Bundles]?[id] is not JsonObject)
            {
                return ($"{Bundles}.{id}", $"is offered in {OfferCalendar.FileName} but not in the catalogue");
            }
        }
        return null;
    }

    /// <summary>What is wrong with a list of item ids: not a list, too long for a pack, or an id that resolves to nothing.</summary>
    private static string? Unresolved(JsonObject d, JsonNode? list, int maxItems = MaxPackItems)
    {
        // An empty list counts as a fault, as does a null, object or array among the ids.
        if (list is not JsonArray ids || ids.Count == 0 || ids.Any(i => i is not JsonValue))
        {
            return "must list item ids";
        }
        if (ids.Count > maxItems)
        {
            return $"holds {ids.Count} items; a pack holds at most {maxItems}";
        }
        // FirstOrDefault gives null when each id resolves, which ends as "no problem"; otherwise
        // the first bad id in list order is named.
        return ids.Select(i => Text(i) ?? "").FirstOrDefault(id => !Resolves(d, id)) is { } bad
            ? $"names \"{bad}\", which is no item"
            : null;
    }

    private static bool NamesResource(JsonNode? node) => Text(node) is { } name && ResourceKeys.All.Contains(name);

    private static string? Text(JsonNode? node) =>
        node is JsonValue v && v.TryGetValue<string>(out var text) ? text : null;

    /// <summary>
    /// Gives false and 0 for null, objects, arrays and strings; callers test the result before they
    /// use the number.
    /// </summary>
    private static bool IsNumber(JsonNode? node, out double value)
    {
        value = 0;
        return node is JsonValue v && v.TryGetValue(out value);
    }
}
