using System.Text.Json.Nodes;

namespace Spindrift.Server.Events;

/// <summary>One object of event attributes, and the limits every attribute is held to.</summary>
internal readonly struct Args(JsonObject values, string where)
{
    /// <summary>Largest magnitude of a number the server stores: well inside a double's whole numbers.</summary>
    public const double MaxMagnitude = 1e15;
    public const int MaxTextLength = 512;

    /// <summary>Longest player id, friend code or social id a request may name.</summary>
    public const int MaxIdLength = 64;
    public const int MaxListLength = 64;

    public Args Object(string name) =>
        values[name] is JsonObject inner
            ? new Args(inner, Path(name))
            : throw EventRefused.Bad(Path(name), "must be an object");

    public JsonObject Raw => values;

    public string Path(string name) => where.Length == 0 ? name : where + "." + name;
}
