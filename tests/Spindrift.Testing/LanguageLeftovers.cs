using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Testing;

/// <summary>
/// Finds the words on screen that did not follow a switch to Portuguese: an English text, an English text with its
/// blanks filled, an amount grouped the English way ("300,000"), a raw key or a missing-text mark.
/// </summary>
public sealed partial class LanguageLeftovers
{
    private readonly HashSet<string> _english = new(StringComparer.Ordinal);
    private readonly List<(Regex English, Regex Portuguese)> _formats = [];
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);

    public LanguageLeftovers(string contentFolder)
    {
        var english = Read(contentFolder, "en");
        var portuguese = Read(contentFolder, "pt");
        foreach (var (key, text) in english)
        {
            _keys.Add(key);
            if (!portuguese.TryGetValue(key, out var translated) || translated == text)
                continue;
            if (Blank().IsMatch(text))
                _formats.Add((Pattern(text), Pattern(translated)));
            else
                _english.Add(text.Trim());
        }
    }

    /// <summary>Each visible label that shows a leftover, as "name: 'text' (why)".</summary>
    public List<string> On(Host host)
    {
        var found = new List<string>();
        host.Enter(() =>
        {
            foreach (var scene in host.Scenes.Loaded.Prepend(host.Scenes.Persistent))
            foreach (var root in scene.Roots)
            foreach (var node in root.SelfAndDescendants(includeInactive: false))
                if (
                    node.GetComponent<Label>() is { IsActiveAndEnabled: true, Text.Length: > 0 } label
                    && Why(label.Text) is { } why
                )
                    found.Add($"{node.Name}: '{label.Text}' ({why})");
        });
        return found;
    }

    private string? Why(string text)
    {
        var words = text.Trim();
        if (words.StartsWith(Localization.NotFoundMark, StringComparison.Ordinal) || _keys.Contains(words))
            return "no text";
        if (_english.Contains(words))
            return "English";
        if (EnglishGrouping().IsMatch(words))
            return "English digit grouping";
        if (_formats.Exists(f => f.English.IsMatch(words) && !f.Portuguese.IsMatch(words)))
            return "English format";
        return null;
    }

    private static Dictionary<string, string> Read(string contentFolder, string language)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(contentFolder, "texts", language + ".json");
        if (JsonNode.Parse(File.ReadAllText(path))?["Texts"] is JsonObject members)
            foreach (var (key, value) in members)
                if (value is JsonValue text && text.TryGetValue<string>(out var words))
                    texts[key] = TextEscapes.Unescape(words);
        return texts;
    }

    /// <summary>A text whose blanks ({0}, {player}) match anything, as a whole.</summary>
    private static Regex Pattern(string text) =>
        new(
            "^" + string.Join("(.+?)", Blank().Split(text).Select(Regex.Escape)) + "$",
            RegexOptions.Singleline | RegexOptions.CultureInvariant
        );

    [GeneratedRegex(@"\{[^{}]+\}")]
    private static partial Regex Blank();

    [GeneratedRegex(@"(?<![\d.,])\d{1,3}(,\d{3})+(?![\d.,])")]
    private static partial Regex EnglishGrouping();
}
