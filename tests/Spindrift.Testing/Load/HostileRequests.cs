using System.Text.Json.Nodes;

namespace Spindrift.Testing.Load;

/// <summary>
/// Seeded requests that a careless or hostile client could send: well-formed events with members of the wrong
/// type, missing, huge, not finite, naming other players or hostile paths, and text that is no event at all.
/// </summary>
public sealed class HostileRequests(int seed, string me, IReadOnlyList<string> others)
{
    /// <summary>Marks a string to be written into the text unquoted, as a raw token.</summary>
    private const string RawMark = "\u0001raw:";

    /// <summary>One more level of nesting than the server reads.</summary>
    private const int TooDeep = Protocol.WireJson.MaxDepth + 1;

    private static readonly string[] HostileTexts =
    [
        "",
        "../../config/server.json",
        "..\\..\\spindrift.db",
        "/etc/passwd",
        "__proto__",
        "constructor",
        "UserResources.Cash.Deep",
        "UserResources..Cash",
        "Friends.x.y.z",
        "$where",
        "'; DROP TABLE Players;--",
        "\" OR 1=1 --",
        "%00",
        "\u0000",
        "\n\r\t",
        "UserResources.",
        ".",
        "[0]",
        "Revenges.*",
        new string('x', 600),
        "ΏΏ\uD800",
        "NaN",
        "Infinity",
    ];

    private static readonly string[] RawNumbers =
    [
        "1e999",
        "-1e999",
        "1e308",
        "-1e308",
        "1e16",
        "-1e16",
        "9007199254740993",
        "-0",
        "0.5",
        "-1",
        "2147483648",
        "-2147483649",
        "1e-320",
        "123456789012345678901234567890",
    ];

    private readonly Random _random = new(seed);
    private WellFormedRequests? _wellFormed;
    private int _sent;

    /// <summary>Builds and reads the requests of every registered event as the server does.</summary>
    public WellFormedRequests WellFormed => _wellFormed ??= new WellFormedRequests(_random, me, others);

    /// <summary>
    /// The next request: first one well-formed request of every registered event in turn, so that each reaches
    /// its handler, then a seeded mix of well-formed, mutated and malformed ones.
    /// </summary>
    public (string EventKey, string Attributes) Next()
    {
        var keys = WellFormed.Keys;
        if (_sent < keys.Count)
        {
            var first = keys[_sent++];
            return (first, Render(WellFormed.For(first)));
        }
        _sent++;
        var key = _random.Next(20) == 0 ? Pick(HostileTexts) : Pick(keys);
        return _random.Next(25) switch
        {
            0 => (key, Pick(["", "[]", "null", "42", "\"text\"", "{", "{\"id\":", "{}}", "{\"id\":\"" + me + "\"]"])),
            1 => (key, Deep(TooDeep + _random.Next(4))),
            < 7 => (key, Render(WellFormed.For(key))),
            _ => (key, Render(Mutated(WellFormed.For(key)))),
        };
    }

    private JsonObject Mutated(JsonObject attributes)
    {
        if (_random.Next(8) == 0)
        {
            attributes[Server.Events.EventProcessor.IdAttribute] = Other();
        }
        var objects = Objects(attributes).ToList();
        for (var n = _random.Next(1, 4); n > 0; n--)
        {
            var target = Pick(objects);
            var names = target.Select(p => p.Key).ToList();
            var name = names.Count == 0 || _random.Next(6) == 0 ? Pick(HostileTexts) : Pick(names);
            switch (_random.Next(4))
            {
                case 0:
                    target.Remove(name);
                    break;
                default:
                    target[name] = Hostile();
                    break;
            }
        }
        return attributes;
    }

    /// <summary>The object and every object within it, at any depth.</summary>
    private static IEnumerable<JsonObject> Objects(JsonNode? node) =>
        node switch
        {
            JsonObject o => o.SelectMany(p => Objects(p.Value)).Prepend(o),
            JsonArray a => a.SelectMany(Objects),
            _ => [],
        };

    private JsonNode? Hostile() =>
        _random.Next(9) switch
        {
            0 => null,
            1 => JsonValue.Create(RawMark + Pick(RawNumbers)),
            2 => JsonValue.Create(Pick(HostileTexts)),
            3 => JsonValue.Create(Other()),
            4 => new JsonArray(Other(), 1, null, new JsonObject()),
            5 => new JsonObject
            {
                ["Cash"] = 1e15,
                ["__proto__"] = new JsonObject { ["Cash"] = 1 },
            },
            6 => JsonValue.Create(_random.Next(2) == 0),
            7 => JsonValue.Create(
                _random.NextDouble() * Math.Pow(10, _random.Next(-5, 20)) * (_random.Next(2) * 2 - 1)
            ),
            _ => JsonValue.Create(_random.Next(int.MinValue, int.MaxValue)),
        };

    private static string Render(JsonObject attributes)
    {
        var text = attributes.ToJsonString();
        // Raw tokens were written as quoted, escaped marks; unquote them.
        const string quotedMark = "\"\\u0001raw:";
        var start = text.IndexOf(quotedMark, StringComparison.Ordinal);
        while (start >= 0)
        {
            var end = text.IndexOf('"', start + quotedMark.Length);
            text = string.Concat(
                text.AsSpan(0, start),
                text.AsSpan(start + quotedMark.Length, end - start - quotedMark.Length),
                text.AsSpan(end + 1)
            );
            start = text.IndexOf(quotedMark, StringComparison.Ordinal);
        }
        return text;
    }

    private static string Deep(int depth) =>
        string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth);

    private string Other() =>
        _random.Next(6) switch
        {
            0 => me,
            1 => Convert.ToHexStringLower(BitConverter.GetBytes(_random.NextInt64())) + "00000000",
            2 => Pick(HostileTexts),
            _ => others[_random.Next(others.Count)],
        };

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}
