using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Server.Documents;

namespace Spindrift.Server.Events;

/// <summary>Checked reading of one object of event attributes; every failure names the member.</summary>
internal readonly struct Args(JsonObject values, string where)
{
    /// <summary>Largest magnitude of a number the server stores: well inside a double's whole numbers.</summary>
    public const double MaxMagnitude = 1e15;
    public const int MaxTextLength = 512;

    /// <summary>Longest player id, friend code or social id a request may name.</summary>
    public const int MaxIdLength = 64;
    public const int MaxListLength = 64;

    public bool Has(string name) => values.ContainsKey(name);

    public int Int(string name, int min = int.MinValue, int max = int.MaxValue)
    {
        var number = Number(name);
        if (number != Math.Floor(number) || number < min || number > max)
        {
            throw EventRefused.Bad(Path(name), $"must be a whole number from {min} to {max}");
        }
        return (int)number;
    }

    public long Long(string name)
    {
        var number = Number(name);
        return number == Math.Floor(number)
            ? (long)number
            : throw EventRefused.Bad(Path(name), "must be a whole number");
    }

    public double Number(string name)
    {
        if (
            values[name] is JsonValue value
            && value.GetValueKind() == JsonValueKind.Number
            && value.TryGetValue<double>(out var number)
        )
        {
            return double.IsFinite(number) && Math.Abs(number) <= MaxMagnitude
                ? number
                : throw EventRefused.Bad(Path(name), "is out of range");
        }
        throw EventRefused.Bad(Path(name), "must be a number");
    }

    public string Text(string name, int maxLength = MaxTextLength)
    {
        if (values[name] is JsonValue value && value.TryGetValue<string>(out var text))
        {
            return text.Length <= maxLength && !text.Any(char.IsControl)
                ? text
                : throw EventRefused.Bad(Path(name), $"must be a text of at most {maxLength} printable characters");
        }
        throw EventRefused.Bad(Path(name), "must be a text");
    }

    /// <summary>A player id, friend code or social id: a short text.</summary>
    public string Id(string name) => Text(name, MaxIdLength);

    public string TextOr(string name, string fallback) => Has(name) ? Text(name) : fallback;

    public bool Bool(string name) =>
        values[name] is JsonValue value && value.TryGetValue<bool>(out var flag)
            ? flag
            : throw EventRefused.Bad(Path(name), "must be true or false");

    public Args Object(string name) =>
        values[name] is JsonObject inner
            ? new Args(inner, Path(name))
            : throw EventRefused.Bad(Path(name), "must be an object");

    public JsonObject Raw => values;

    public List<string> Texts(string name) => List(name, (args, i) => args.Text(i));

    public List<int> Ints(string name) => List(name, (args, i) => args.Int(i));

    /// <summary>A wallet object: known resource names with finite amounts.</summary>
    public OrderedDictionary<string, double> Wallet(string name)
    {
        var wallet = Object(name);
        var result = new OrderedDictionary<string, double>();
        foreach (var (key, _) in wallet.Raw)
        {
            if (!ResourceKeys.All.Contains(key))
            {
                throw EventRefused.Bad(wallet.Path(key), "is not a resource");
            }
            result[key] = wallet.Number(key);
        }
        return result;
    }

    public string Path(string name) => where.Length == 0 ? name : where + "." + name;

    private List<T> List<T>(string name, Func<Args, string, T> read)
    {
        if (values[name] is not JsonArray array || array.Count > MaxListLength)
        {
            throw EventRefused.Bad(Path(name), $"must be a list of at most {MaxListLength} entries");
        }
        var indexed = new JsonObject();
        for (var i = 0; i < array.Count; i++)
        {
            indexed[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = array[i]?.DeepClone();
        }
        var args = new Args(indexed, Path(name));
        return
        [
            .. Enumerable
                .Range(0, array.Count)
                .Select(i => read(args, i.ToString(System.Globalization.CultureInfo.InvariantCulture))),
        ];
    }
}
