using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Spindrift.Protocol.Wire;

namespace Spindrift.Server.Events;

/// <summary>
/// Reads the request of a typed event, from its "json" attribute or from the attributes beside "id". Every text and number in it passes the checks that every
/// attribute passes (printable, short, finite, within the stored range) before the generated reader shapes it;
/// whatever fails is refused with the member's path.
/// </summary>
internal static class WireRequest
{
    public const string Member = "json";

    /// <param name="reader">The request's shared reader, which names its type: it is read by the strict twin.</param>
    public static T Read<T>(Args attributes, JsonTypeInfo<T> reader, RequestPlacement placement)
    {
        var (json, path) = placement is RequestPlacement.Attributes or RequestPlacement.AttributesAlone
            ? (attributes.Raw, "")
            : (JsonOf(attributes), Member);
        Check(json, path);
        try
        {
            return json.Deserialize(RequestReaders.For<T>()) ?? throw EventRefused.Bad(Member, "must be an object");
        }
        catch (JsonException e)
        {
            throw EventRefused.Bad(Join(path, Tail(e.Path)), Reason(e));
        }
    }

    /// <summary>The "json" attribute; absent, it is an empty request, which only a request of optional members takes.</summary>
    private static JsonObject JsonOf(Args attributes) =>
        attributes.Raw.ContainsKey(Member) ? attributes.Object(Member).Raw : [];

    /// <summary>A member's path below the request's own; a request beside "id" has no path of its own.</summary>
    private static string Join(string path, string member) => path.Length == 0 ? member.TrimStart('.') : path + member;

    private static void Check(JsonNode? node, string path)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var (name, value) in members)
                {
                    Check(value, Join(path, "." + name));
                }
                break;
            case JsonArray items:
                if (items.Count > Args.MaxListLength)
                {
                    throw EventRefused.Bad(path, $"must be a list of at most {Args.MaxListLength} entries");
                }
                for (var i = 0; i < items.Count; i++)
                {
                    Check(items[i], $"{path}[{i}]");
                }
                break;
            case JsonValue value:
                CheckValue(value, path);
                break;
        }
    }

    private static void CheckValue(JsonValue value, string path)
    {
        switch (value.GetValueKind())
        {
            case JsonValueKind.Number:
                if (
                    !value.TryGetValue<double>(out var number)
                    || !double.IsFinite(number)
                    || Math.Abs(number) > Args.MaxMagnitude
                )
                {
                    throw EventRefused.Bad(path, "is out of range");
                }
                break;
            case JsonValueKind.String:
                var text = value.GetValue<string>();
                if (text.Length > Args.MaxTextLength || text.Any(char.IsControl))
                {
                    throw EventRefused.Bad(
                        path,
                        $"must be a text of at most {Args.MaxTextLength} printable characters"
                    );
                }
                break;
        }
    }

    /// <summary>"$.a.b" as ".a.b"; the reader's path names the member that failed.</summary>
    private static string Tail(string? path) => path is null or "$" ? "" : path.TrimStart('$');

    /// <summary>The reader's own words without its path, which the refusal already names.</summary>
    private static string Reason(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return "is malformed: " + (cut < 0 ? message : message[..cut]);
    }
}
