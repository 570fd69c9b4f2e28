/*
 * Builds random but well-typed requests for the server's events and tells whether the server's
 * reader would accept a given text. For finds an event's request type and placement in the event
 * table, Value walks that type recursively, and Leaf and Text choose the single values. Reaches
 * goes the other way, running a finished text through the table's checks. Choices come from the
 * Random handed in, so a seed repeats its requests only if the calls come in the same order.
 * Random is not thread-safe, so concurrent callers need an instance each.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Spindrift.Protocol.Wire;
using Spindrift.Server.Events;

namespace Spindrift.Testing.Load;

/// <summary>
/// The attributes of a well-formed request for every event the server registers, built from the event's own
/// request type: each member present with a value of its type, texts drawn from the player ids, the stored
/// paths and the words of the game's configuration. An event added later is built the same way.
/// </summary>
public sealed class WellFormedRequests
{
    /// <summary>
    /// The upper bound of Random.Next is exclusive, hence the + 1 where this is used: lists and
    /// dictionaries are filled in 1 to 3 steps and are never empty.
    /// </summary>
    private const int MaxListItems = 3;

    /// <summary>Members whose name says they hold a player's id.</summary>
    private static readonly string[] PlayerMembers = ["id", "target", "receiver", "sender", "friend", "user", "ignore"];

    /// <summary>Members whose name says they hold a path into the stored player.</summary>
    private static readonly string[] PathMembers = ["key", "field", "path"];

    private static readonly string[] Paths =
    [
        "UserResources.Cash",
        "UserResources.Gems",
        "UserResources.Spins",
        "Stats.TotalSpins",
        "SocialInfo.DisplayName",
        "PlayerStatus.GameStatus",
        "PlayerStatus.SingleTimeChests",
        "UserQuests.PetQuestList.Fox.Progression",
        "Amount",
    ];

    /// <summary>The one text some members take: the league's name and its board, as the server's settings have them.</summary>
    private static readonly Dictionary<string, string> NamedTexts = new(StringComparer.Ordinal)
    {
        ["lbname"] = PrizeLoad.League,
        ["leaderboardshortcode"] = Protocol.Events.Leagues.LeagueWire.StarsBoard,
    };

    /// <summary>
    /// None is negative or fractional, so numeric members do not get such values.
    /// </summary>
    private static readonly int[] Numbers = [0, 1, 2, 3, 4, 5, 10, 100, 1000, 20000];

    /// <summary>
    /// The file is read when a text first needs a word, then shared by all instances.
    /// </summary>
    private static readonly Lazy<string[]> ConfigWords = new(ReadConfigWords);

    private readonly EventTable _table = Server.ServerHost.Events();
    private readonly Random _random;
    private readonly string _me;
    private readonly IReadOnlyList<string> _others;

    /// <summary>
    /// The list of others must not be empty: Text picks from it by index and would throw.
    /// </summary>
    public WellFormedRequests(Random random, string me, IReadOnlyList<string> others)
    {
        _random = random;
        _me = me;
        _others = others;
        Keys = [.. _table.Keys];
    }

    /// <summary>Every event key the server answers.</summary>
    public IReadOnlyList<string> Keys { get; }

    /// <summary>A request of <paramref name="key"/> as the game would send it from this player, "id" included.</summary>
    public JsonObject For(string key)
    {
        // Without a known request type, the sender's id is all that can be filled in.
        if (!_table.TryGetRequest(key, out var reader, out var placement))
        {
            return new JsonObject { [EventProcessor.IdAttribute] = _me };
        }
        // The root has no member name. A request type that is not built as an object gives an
        // empty one.
        var request = Value(reader, "") as JsonObject ?? [];
        // Json puts the request under its own member beside the sender's id, JsonAlone sends that
        // member without an id, and Attributes makes the request's members the attributes
        // themselves.
        var attributes = placement switch
        {
            RequestPlacement.Json => new JsonObject
            {
                [EventProcessor.IdAttribute] = _me,
                [WireRequest.Member] = request,
            },
            RequestPlacement.JsonAlone => new JsonObject { [WireRequest.Member] = request },
            RequestPlacement.Attributes => request,
            _ => request,
        };
        // Set last, because the request type may have an id member of its own, which Value may
        // have filled with another player's id.
        if (placement == RequestPlacement.Attributes)
        {
            attributes[EventProcessor.IdAttribute] = _me;
        }
        return attributes;
    }

    /// <summary>
    /// Whether the server's own reader takes these attributes for <paramref name="key"/> from the sender
    /// <paramref name="sender"/>, so that the event's handler runs; the same checks, in the same order, that the
    /// server applies before it.
    /// </summary>
    public bool Reaches(string key, string text, string sender)
    {
        // An event that is not in the table is never reached.
        if (!_table.TryGet(key, out var prepare))
        {
            return false;
        }
        try
        {
            // Parsed with the protocol's depth limit. Text that is malformed or too deep throws
            // JsonException and ends as false below; valid JSON other than an object is turned
            // down here.
            if (
                JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = Protocol.WireJson.MaxDepth })
                is not JsonObject attributes
            )
            {
                return false;
            }
            // A missing id, or one that is not a string, becomes null and passes the next check. A
            // request from "a" with id "b" passes only if the event may read others.
            var id =
                attributes[EventProcessor.IdAttribute] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
            if (id is not null && id != sender && !_table.ReadsOthers(key))
            {
                return false;
            }
            // Only whether this throws matters, and its result is dropped. Exceptions other than
            // the two caught below reach the caller.
            prepare(new Args(attributes, ""));
            return true;
        }
        catch (Exception e) when (e is EventRefused or JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Passes the member's name down to list items and dictionary entries, so the strings in a list
    /// called "friends" become player ids. There is no depth limit: a request type that contained
    /// itself would recurse without end.
    /// </summary>
    private JsonNode? Value(JsonTypeInfo info, string member)
    {
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                var members = new JsonObject();
                // A property with neither getter nor setter takes no part in serialization, so it
                // is left out.
                foreach (var property in info.Properties.Where(p => p.Get is not null || p.Set is not null))
                {
                    members[property.Name] = Value(InfoOf(info, property.PropertyType), property.Name);
                }
                return members;
            case JsonTypeInfoKind.Enumerable:
                var items = new JsonArray();
                for (var n = _random.Next(1, MaxListItems + 1); n > 0; n--)
                {
                    items.Add(Value(InfoOf(info, info.ElementType!), member));
                }
                return items;
            case JsonTypeInfoKind.Dictionary:
                var entries = new JsonObject();
                for (var n = _random.Next(1, MaxListItems + 1); n > 0; n--)
                {
                    // Keys are drawn like values and turned into text. A key drawn twice
                    // overwrites its entry, so three steps may leave fewer than three entries.
                    var name = Value(InfoOf(info, info.KeyType!), member)?.ToString() ?? "";
                    entries[name] = Value(InfoOf(info, info.ElementType!), member);
                }
                return entries;
            default:
                return Leaf(info, member);
        }
    }

    /// <summary>
    /// Nullable types are unwrapped first, so an int? gets a number and is never left null. A type
    /// without a case of its own gets its default instance, which needs a parameterless
    /// constructor.
    /// </summary>
    private JsonNode? Leaf(JsonTypeInfo info, string member)
    {
        var type = Nullable.GetUnderlyingType(info.Type) ?? info.Type;
        object value = type switch
        {
            _ when type == typeof(string) => Text(member),
            _ when type == typeof(bool) => _random.Next(2) == 0,
            _ when type == typeof(int) => Pick(Numbers),
            _ when type == typeof(long) => (long)Pick(Numbers),
            _ when type == typeof(double) => (double)Pick(Numbers),
            _ when type == typeof(float) => (float)Pick(Numbers),
            _ when type.IsEnum => Pick(Enum.GetValues(type).Cast<object>().ToList()),
            _ when type == typeof(UserResources) => Wallet(),
            _ when typeof(JsonNode).IsAssignableFrom(type) || type == typeof(JsonElement) => new JsonObject
            {
                ["Cash"] = Pick(Numbers),
            },
            _ => Activator.CreateInstance(type) ?? throw new InvalidOperationException($"Cannot build a {type}"),
        };
        if (value is JsonNode node)
        {
            return node;
        }
        // Serialized through the protocol's own type information, so its converters apply. For an
        // int? the information of int has to be fetched, as the value is a plain int.
        var leaf = type == info.Type ? info : InfoOf(info, type);
        return JsonSerializer.SerializeToNode(value, leaf);
    }

    private UserResources Wallet()
    {
        var wallet = new UserResources();
        var keys = Enum.GetValues<UserResourcesKey>();
        // Keys may repeat between steps, so the wallet can end up with fewer kinds of resource
        // than steps.
        for (var n = _random.Next(1, MaxListItems + 1); n > 0; n--)
        {
            wallet[Pick(keys)] = Pick(Numbers);
        }
        return wallet;
    }

    private string Text(string member)
    {
        var name = member.ToLowerInvariant();
        // Matches any part of the lowercased name, and players come before paths: "userKey"
        // contains both "user" and "key" and gets a player id.
        if (PlayerMembers.Any(name.Contains))
        {
            // One time in four the sender itself, otherwise one of the others.
            return _random.Next(4) == 0 ? _me : _others[_random.Next(_others.Count)];
        }
        if (PathMembers.Any(name.Contains))
        {
            return Pick(Paths);
        }
        // Here the whole lowercased name must match. The coin is tossed first, for names without a
        // fixed text too, so swapping the two conditions would change what a seed produces. The
        // other half of the time even "lbName" gets any configuration word.
        if (_random.Next(2) == 0 && NamedTexts.TryGetValue(name, out var named))
        {
            return named;
        }
        return Pick(ConfigWords.Value);
    }

    /// <summary>
    /// Uses the parent's options, so nested types follow the same serialization rules as the
    /// request.
    /// </summary>
    private static JsonTypeInfo InfoOf(JsonTypeInfo parent, Type type) => parent.Options.GetTypeInfo(type);

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    /// <summary>The short texts of the game's configuration, names and values: ids of rewards, items, missions, pets.</summary>
    private static string[] ReadConfigWords()
    {
        // These two words are there whatever the configuration holds, so picking never meets an
        // empty list.
        var words = new HashSet<string>(StringComparer.Ordinal) { "Global", "Stars" };
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(Content.Folder, "config", "game.json")));
        Collect(config, words);
        // Sorted, so that a seed's picks do not depend on the order of the words in the file.
        return [.. words.Order(StringComparer.Ordinal)];
    }

    private static void Collect(JsonNode? node, HashSet<string> words)
    {
        // Texts of exactly 40 characters are still taken.
        const int longest = 40;
        switch (node)
        {
            case JsonObject members:
                foreach (var (name, value) in members)
                {
                    if (name.Length <= longest)
                    {
                        words.Add(name);
                    }
                    // Outside the length check: a name that is too long is skipped, but what lies
                    // under it is still searched.
                    Collect(value, words);
                }
                break;
            case JsonArray items:
                foreach (var item in items)
                {
                    Collect(item, words);
                }
                break;
            // Only strings count as words; numbers, booleans and nulls match no case and are
            // passed over.
            case JsonValue value when value.TryGetValue<string>(out var text) && text.Length <= longest:
                words.Add(text);
                break;
        }
    }
}
