using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Testing.Soak;

/// <summary>Finds words on screen that are a text document's key rather than its text: a text that was never looked up.</summary>
public sealed class ScreenWords
{
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);

    public ScreenWords(string contentFolder)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(contentFolder, "texts"), "*.json"))
            if (JsonNode.Parse(File.ReadAllText(file))?["Texts"] is JsonObject texts)
                foreach (var (key, _) in texts)
                    _keys.Add(key);
    }

    /// <summary>The first visible label that shows a raw key, as "name: key", or null.</summary>
    public string? RawKey(Host host)
    {
        string? found = null;
        host.Enter(() =>
        {
            foreach (var scene in host.Scenes.Loaded.Prepend(host.Scenes.Persistent))
            foreach (var root in scene.Roots)
            foreach (var node in root.SelfAndDescendants(includeInactive: false))
                if (node.GetComponent<Label>() is { } label && _keys.Contains(label.Text.Trim()))
                {
                    found = $"{node.Name}: {label.Text}";
                    return;
                }
        });
        return found;
    }
}
