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

    /// <summary>Every event the server answers: one added later is thrown at as soon as it is registered.</summary>
    private static readonly string[] Keys = [.. Server.ServerHost.Events().Keys];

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

    public (string EventKey, string Attributes) Next()
    {
        var key = _random.Next(20) == 0 ? Pick(HostileTexts) : Pick(Keys);
        return _random.Next(25) switch
        {
            0 => (key, Pick(["", "[]", "null", "42", "\"text\"", "{", "{\"id\":", "{}}", "{\"id\":\"" + me + "\"]"])),
            1 => (key, Deep(TooDeep + _random.Next(4))),
            _ => (key, Render(Mutated(Template(key)))),
        };
    }

    private JsonObject Template(string key)
    {
        var json = key switch
        {
            "IncrementUserDataWithSpin" => new JsonObject
            {
                ["resource"] = "UserResources.Cash",
                ["value"] = 100,
                ["multiplier"] = 1,
            },
            "AttackTarget" or "PowerShot" => new JsonObject
            {
                ["Target"] = Other(),
                ["IslandId"] = 0,
                ["BuildingId"] = _random.Next(5),
                ["Cash"] = 1000,
                ["Destroyed"] = 0,
                ["GameStatus"] = 20000,
            },
            "StealTarget" => new JsonObject
            {
                ["Target"] = Other(),
                ["Cash"] = 1000,
                ["FoundCashKing"] = false,
                ["GameStatus"] = 20000,
            },
            "GetAttackTarget" or "GetStealTargets" => new JsonObject { ["gameStatus"] = 20000, ["target"] = Other() },
            "SetFriendRequest" => new JsonObject { ["receiverId"] = Other() },
            "AnswerFriendRequest" => new JsonObject
            {
                ["hasAccepted"] = true,
                ["isFromCode"] = false,
                ["isReferral"] = _random.Next(2) == 0,
                ["senderId"] = Other(),
            },
            "RemoveFriend" => new JsonObject { ["friendId"] = Other() },
            "GetNewsFeed" => new JsonObject { ["version"] = "../../", ["appPlatform"] = "Android" },
            "SendEnergy" or "CollectEnergy" => new JsonObject { ["targets"] = new JsonArray(Other(), Other()) },
            "GetUsersInfo" => new JsonObject
            {
                ["ids"] = new JsonArray(Other()),
                ["fields"] = new JsonArray("SocialInfo", "Friends"),
            },
            "GetUserDataArray" => new JsonObject { ["keys"] = new JsonArray("UserResources", "Friends") },
            "IncrementUserResources" or "ConsumeResourcesSetStatus" or "SetUserJsonData" => new JsonObject
            {
                ["UserResources"] = new JsonObject { ["Cash"] = 10, ["Gems"] = 1 },
                ["GameStatus"] = 20000,
            },
            "AddSpins" => new JsonObject { ["Spins"] = 5, ["NextSpinEarned"] = 0 },
            "WatchAd" => new JsonObject
            {
                ["adsResource"] = "Spins",
                ["watchedTimes"] = 1,
                ["resourceAmount"] = 5,
                ["canUpdateTime"] = true,
            },
            _ => new JsonObject { ["Id"] = _random.Next(10), ["Target"] = Other() },
        };
        var attributes = new JsonObject
        {
            ["id"] = _random.Next(8) == 0 ? Other() : me,
            ["json"] = json,
            ["key"] = Pick(["UserResources.Cash", "UserResources.Gems", "Stats.TotalSpins", "SocialInfo.DisplayName"]),
            ["value"] = 5,
            ["intValue1"] = 0,
            ["intValue2"] = 1_000_000,
        };
        return attributes;
    }

    private JsonObject Mutated(JsonObject attributes)
    {
        for (var n = _random.Next(1, 4); n > 0; n--)
        {
            var target = _random.Next(3) == 0 || attributes["json"] is not JsonObject inner ? attributes : inner;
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
