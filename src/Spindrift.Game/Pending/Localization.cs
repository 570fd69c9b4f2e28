using System.Text.Json;
using Spindrift.Engine;

namespace Spindrift.Game.Pending;

/// <summary>
/// The English text of a key from content/texts/en.json, until the localisation of the interface lands; a missing
/// key reads as a marker and is logged.
/// </summary>
public sealed class Localization
{
    private readonly Dictionary<string, string> _texts;

    private Localization(Dictionary<string, string> texts) => _texts = texts;

    public static string GetText(string key)
    {
        var host = Host.Current ?? throw new InvalidOperationException("Texts are read on the host's thread.");
        var texts = host.Slots.Get<Localization>() ?? Load(host);
        if (texts._texts.TryGetValue(key, out var text))
            return text;
        host.Log.Error("texts", $"Unknown text key '{key}'.");
        return "#" + key;
    }

    private static Localization Load(Host host)
    {
        var file = Path.Combine(host.Options.ContentFolder, "texts", "en.json");
        var texts = File.Exists(file)
            ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? []
            : [];
        var localization = new Localization(texts);
        host.Slots.Set(localization);
        return localization;
    }
}
