using System.Text.Json;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Wheel.Looks;

/// <summary>
/// How an island dresses its wheel: a ramp for the rim and handles, an accent for the hub, the pointer and the
/// lamps, and one ramp for each slice in wheel order. Ramp names are the palette's ("Gold", "Teak", ...).
/// </summary>
public sealed record WheelSkin(string rim, string accent, IReadOnlyList<string> face)
{
    private const string FileName = "wheel-skin.json";

    /// <summary>Ramps light enough that a slice's figure is lettered as on cream.</summary>
    private static readonly HashSet<string> PaleRamps = ["Cream", "Sand", "Stone"];

    /// <summary>The island's wheel as the look draws it, used wherever a skin file is missing or unreadable.</summary>
    public static readonly WheelSkin Plain = new("Wood", "Gold", []);

    public static string RimPicture(string ramp) => ramp == Plain.rim ? "wheel/rim" : Picture("rim", ramp);

    public static string HandlePicture(string ramp) => ramp == Plain.rim ? "wheel/handle" : Picture("handle", ramp);

    public static string HubPicture(string ramp) => ramp == Plain.accent ? "wheel/hub" : Picture("hub", ramp);

    public static string PointerPicture(string ramp) =>
        ramp == Plain.accent ? "wheel/pointer" : Picture("pointer", ramp);

    public static string LampPicture(string ramp) => ramp == Plain.accent ? "wheel/lamp" : Picture("lamp", ramp);

    public static string WedgePicture(string ramp) => Picture("wedge", ramp);

    public static bool IsPale(string ramp) => PaleRamps.Contains(ramp);

    /// <summary>The palette's ramp of a name; an unknown name reads as the plain rim's wood.</summary>
    public static Ramp RampOf(string name) =>
        name switch
        {
            "Gold" => Palette.Gold,
            "Coral" => Palette.Coral,
            "Orange" => Palette.Orange,
            "Leaf" => Palette.Leaf,
            "Palm" => Palette.Palm,
            "Lagoon" => Palette.Lagoon,
            "Blue" => Palette.Blue,
            "Plum" => Palette.Plum,
            "Pink" => Palette.Pink,
            "Cream" => Palette.Cream,
            "Sand" => Palette.Sand,
            "Teak" => Palette.Teak,
            "Clay" => Palette.Clay,
            "Stone" => Palette.Stone,
            "Iron" => Palette.Iron,
            _ => Palette.Wood,
        };

    /// <summary>The ramp of slice <paramref name="index"/>; a shorter face list repeats from its start.</summary>
    public string? SliceRamp(int index) => face.Count == 0 ? null : face[index % face.Count];

    public static WheelSkin Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var ramps =
            root.TryGetProperty(nameof(face), out var list) && list.ValueKind == JsonValueKind.Array
                ? list.EnumerateArray().Select(e => e.GetString() ?? "").Where(n => n.Length > 0).ToList()
                : [];
        return new WheelSkin(Text(root, nameof(rim), Plain.rim), Text(root, nameof(accent), Plain.accent), ramps);
    }

    /// <summary>
    /// The skin of island <paramref name="island"/> (0 for the first) from the island folders "n-name" under
    /// <paramref name="islandsFolder"/>; islands past the last folder wear the skins again from the first.
    /// </summary>
    public static WheelSkin ForIsland(string islandsFolder, int island, Action<string> warn)
    {
        var folders = Directory.Exists(islandsFolder)
            ? Directory
                .GetDirectories(islandsFolder)
                .Select(path => (path, number: Number(Path.GetFileName(path))))
                .Where(f => f.number >= 0)
                .OrderBy(f => f.number)
                .ToList()
            : [];
        if (folders.Count == 0)
        {
            warn($"No island folders in {Path.GetFileName(islandsFolder)}; the wheel keeps its plain look.");
            return Plain;
        }
        var file = Path.Combine(folders[Math.Max(0, island) % folders.Count].path, FileName);
        try
        {
            return Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
        {
            warn($"The wheel skin of island {island} is unreadable ({e.Message}); the wheel keeps its plain look.");
            return Plain;
        }
    }

    private static string Picture(string part, string ramp) => $"wheel/skin-{part}-{ramp.ToLowerInvariant()}";

    private static string Text(JsonElement root, string name, string fallback) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? fallback
            : fallback;

    private static int Number(string folder)
    {
        var dash = folder.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 && int.TryParse(folder.AsSpan(0, dash), out var n) ? n : -1;
    }
}
