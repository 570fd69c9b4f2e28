using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Engine.Audio.Mixing;
using Spindrift.Engine.Audio.Music;
using Spindrift.Engine.Audio.Synthesis;

namespace Spindrift.Engine.Audio.Content;

/// <summary>
/// The game's sounds, read from a folder: <c>voices.json</c> (shared voice presets), <c>effects/*.json</c>
/// (lists of sound recipes, and families of them), <c>music/*.json</c> (one piece each) and <c>mixer.json</c> (groups and snapshots).
/// </summary>
public sealed class SoundBank
{
    public const string VoicesFile = "voices.json";
    public const string MixerFile = "mixer.json";
    public const string EffectsFolder = "effects";
    public const string MusicFolder = "music";

    private readonly Dictionary<string, SoundCue> _effects;
    private readonly Dictionary<string, SoundCue> _music;

    private SoundBank(MixerSettings mixer, IReadOnlyList<SoundCue> effects, IReadOnlyList<SoundCue> music)
    {
        Mixer = mixer;
        Effects = effects;
        Music = music;
        _effects = Index(effects);
        _music = Index(music);
    }

    /// <summary>No sounds and a mixer of the master alone: what a game without its sound folder plays.</summary>
    public static SoundBank Empty { get; } = new(new MixerSettings(), [], []);

    public MixerSettings Mixer { get; }
    public IReadOnlyList<SoundCue> Effects { get; }
    public IReadOnlyList<SoundCue> Music { get; }

    public SoundCue? FindEffect(string name) => _effects.GetValueOrDefault(name);

    public SoundCue? FindMusic(string name) => _music.GetValueOrDefault(name);

    /// <summary>
    /// Reads every file of the folder; a malformed recipe fails here, naming its file. With a
    /// <paramref name="cacheFolder"/>, rendered sounds are kept there and read back on later loads.
    /// </summary>
    public static SoundBank Load(string directory, string? cacheFolder = null)
    {
        var mixer = ReadMixer(Path.Combine(directory, MixerFile));
        var json = new RecipeJson(RecipeJson.ReadPresets(Path.Combine(directory, VoicesFile)));
        var cache = cacheFolder is null ? null : new ClipCache(cacheFolder);
        var effects = Files(directory, EffectsFolder).SelectMany(path => ReadEffects(json, path, cache)).ToList();
        var music = Files(directory, MusicFolder).Select(path => ReadMusic(json, path, cache)).ToList();
        var groups = mixer.Groups.Append(MixerSettings.MasterGroup).ToHashSet(StringComparer.Ordinal);
        var stray = effects.Concat(music).FirstOrDefault(c => !groups.Contains(c.Group));
        if (stray is not null)
            throw new InvalidDataException($"{stray.Name}: no mixer group \"{stray.Group}\".");
        return new SoundBank(mixer, effects, music);
    }

    /// <summary>
    /// Renders every cue now and holds it, so that no first play waits for one. Two at a time: a render passes
    /// through float buffers far larger than the clip it keeps, and more at once would raise the process's peak
    /// memory and crowd the start for little gain.
    /// </summary>
    public void RenderAll() =>
        Parallel.ForEach(
            Effects.Concat(Music),
            new ParallelOptions { MaxDegreeOfParallelism = RenderWorkers },
            cue => _ = cue.Clips
        );

    /// <summary>
    /// Renders into the cache every cue it lacks, two at a time, holding none of them: later plays read them back
    /// from disk. Entries no cue of this bank names any more (an older build's, a changed recipe's) are deleted.
    /// Gives how many were rendered; none on a start after the first.
    /// </summary>
    public int FillCache()
    {
        var cues = Effects.Concat(Music).ToList();
        if (cues.Select(c => c.Cache).FirstOrDefault(c => c is not null) is { } cache)
            cache.KeepOnly(cues.Select(c => c.Entry).OfType<string>());
        var rendered = 0;
        Parallel.ForEach(
            cues,
            new ParallelOptions { MaxDegreeOfParallelism = RenderWorkers },
            cue =>
            {
                if (cue.FillCache())
                    Interlocked.Increment(ref rendered);
            }
        );
        return rendered;
    }

    private const int RenderWorkers = 2;

    private static IEnumerable<string> Files(string directory, string folder)
    {
        var path = Path.Combine(directory, folder);
        return Directory.Exists(path) ? Directory.EnumerateFiles(path, "*.json").Order(StringComparer.Ordinal) : [];
    }

    private static MixerSettings ReadMixer(string path) =>
        File.Exists(path) ? Parse<MixerSettings>(path, RecipeJson.ReadObject(path), path) : new MixerSettings();

    private static IEnumerable<SoundCue> ReadEffects(RecipeJson json, string path, ClipCache? cache)
    {
        var file = RecipeJson.ReadObject(path);
        var sounds = (file["sounds"] as JsonArray ?? []).OfType<JsonObject>().Select(s => (json, s));
        if (file["matrix"] is JsonObject matrix)
            sounds = sounds.Concat(Matrix(json, matrix, path));
        foreach (var (presets, node) in sounds)
        {
            var what = node["name"]?.ToString();
            Check(path, what, () => presets.ResolveMember(node, "layers"));
            var recipe = Parse<SoundRecipe>(path, node, what);
            Check(path, what, () => ClipRenderer.Check(Synthesizer.Plan(recipe)));
            yield return new SoundCue(
                recipe.Name,
                recipe.Group,
                () => Synthesizer.RenderAll(recipe),
                cache,
                node.ToJsonString()
            )
            {
                Loop = recipe.Loop,
                Delay = recipe.Delay,
                RandomizePitch = recipe.PitchRandom,
            };
        }
    }

    /// <summary>
    /// A family of sounds: every column's recipe once per row, named by filling <c>{0}</c> with the row and
    /// <c>{1}</c> with the column; within a row the preset named by <c>"as"</c> is that row's voice.
    /// </summary>
    private static IEnumerable<(RecipeJson, JsonObject)> Matrix(RecipeJson json, JsonObject matrix, string path)
    {
        var name =
            matrix["name"]?.GetValue<string>() ?? throw new InvalidDataException($"{path}: a matrix needs a name.");
        var preset = matrix["as"]?.GetValue<string>() ?? "row";
        var rows = matrix["rows"] as JsonObject ?? [];
        var columns = matrix["columns"] as JsonObject ?? [];
        foreach (var (row, voice) in rows)
        {
            var presets = json.With(preset, voice as JsonObject ?? []);
            foreach (var (column, recipe) in columns)
            {
                var node = (JsonObject)(recipe?.DeepClone() ?? new JsonObject());
                node["name"] = string.Format(CultureInfo.InvariantCulture, name, row, column);
                yield return (presets, node);
            }
        }
    }

    private static SoundCue ReadMusic(RecipeJson json, string path, ClipCache? cache)
    {
        var node = RecipeJson.ReadObject(path);
        var what = node["name"]?.ToString();
        foreach (var track in (node["tracks"] as JsonArray ?? []).OfType<JsonObject>())
            Check(path, what, () => json.ResolveMember(track, "voice"));
        var recipe = Parse<MusicRecipe>(path, node, what);
        Check(path, what, () => ClipRenderer.Check(Sequencer.Plan(recipe)));
        return new SoundCue(recipe.Name, recipe.Group, () => [Sequencer.Render(recipe)], cache, node.ToJsonString())
        {
            Loop = true,
        };
    }

    private static T Parse<T>(string path, JsonNode node, string? what)
    {
        try
        {
            return RecipeJson.Deserialize<T>(node, what ?? Path.GetFileName(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)}: {what}: {e.Message}", e);
        }
    }

    /// <summary>Runs a step of reading a recipe; its failure names the file and the sound.</summary>
    private static void Check(string path, string? what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or InvalidOperationException)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)}: {what}: {e.Message}", e);
        }
    }

    private static Dictionary<string, SoundCue> Index(IEnumerable<SoundCue> cues)
    {
        var index = new Dictionary<string, SoundCue>(StringComparer.Ordinal);
        foreach (var cue in cues)
        {
            if (!index.TryAdd(cue.Name, cue))
                throw new InvalidDataException($"The sound \"{cue.Name}\" is defined twice.");
        }
        return index;
    }
}
