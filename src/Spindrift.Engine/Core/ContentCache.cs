using System.Text.Json;

namespace Spindrift.Engine;

/// <summary>
/// The JSON documents of one content folder by name, each read once: "fox" in the "rigs" folder is rigs/fox.json.
/// An unknown or broken document is logged once, under the folder's name, and gives null: play goes on without it,
/// and the test that meets it fails on the logged error.
/// </summary>
internal sealed class ContentCache<T>
    where T : class
{
    private readonly string _folder;
    private readonly string _tag;
    private readonly string _kind;
    private readonly Log _log;
    private readonly Func<string, string, T?> _parse;
    private readonly Dictionary<string, T?> _documents = [];

    /// <param name="parse">Reads a document's text, given with its name; may throw on a malformed one.</param>
    public ContentCache(Host host, string folder, string kind, Func<string, string, T?> parse)
    {
        _folder = Path.Combine(host.Options.ContentFolder, folder);
        _tag = folder;
        _kind = kind;
        _log = host.Log;
        _parse = parse;
    }

    public T? Get(string name)
    {
        if (_documents.TryGetValue(name, out var known))
            return known;
        var document = Load(name);
        _documents[name] = document;
        return document;
    }

    private T? Load(string name)
    {
        var path = Path.Combine(_folder, name + ".json");
        if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name) || !File.Exists(path))
        {
            _log.Error(_tag, $"Unknown {_kind} '{name}'.");
            return null;
        }
        try
        {
            return _parse(File.ReadAllText(path), name) ?? throw new FormatException("the document is empty");
        }
        catch (Exception exception)
            when (exception
                    is JsonException
                        or FormatException
                        or ArgumentException
                        or InvalidOperationException
                        or IOException
            )
        {
            _log.Error(_tag, $"The {_kind} '{name}' could not be read: {exception.Message}", exception);
            return null;
        }
    }
}
