/*
 * Checks that rendered effects survive a round trip through a cache folder. The constructor copies
 * the mixer, the voices and one effects file into a temporary folder, so that a test can edit a
 * recipe without touching the shipped one. Each SoundBank.Load stands for a new start: given a
 * cache folder, FillCache renders what is lacking there and returns the count. A bank loaded
 * without a cache supplies the samples to compare with.
 */
using System.Text.Json.Nodes;
using Spindrift.Engine.Audio.Content;

namespace Spindrift.Engine.Tests.Audio;

/// <summary>The interface sounds of the shipped folder, rendered into a cache and read back as a later start does.</summary>
public sealed class ClipCacheTests : IDisposable
{
    private const string Effects = "ui.json";

    private readonly string _folder = Directory.CreateTempSubdirectory("clip-cache").FullName;

    private string Sounds => Path.Combine(_folder, "sounds");

    private string Cache => Path.Combine(_folder, "cache");

    public ClipCacheTests()
    {
        var shipped = SoundContent.Folder();
        Directory.CreateDirectory(Path.Combine(Sounds, SoundBank.EffectsFolder));
        foreach (var file in new[] { SoundBank.MixerFile, SoundBank.VoicesFile })
            File.Copy(Path.Combine(shipped, file), Path.Combine(Sounds, file));
        File.Copy(
            Path.Combine(shipped, SoundBank.EffectsFolder, Effects),
            Path.Combine(Sounds, SoundBank.EffectsFolder, Effects)
        );
    }

    [Fact]
    public void A_later_load_reads_back_exactly_what_was_rendered_and_renders_nothing_again()
    {
        var rendered = SoundBank.Load(Sounds);
        var first = SoundBank.Load(Sounds, Cache);
        // The cache starts empty, so the first fill has to render each effect.
        Assert.Equal(first.Effects.Count, first.FillCache());

        var later = SoundBank.Load(Sounds, Cache);

        Assert.Equal(0, later.FillCache());
        foreach (var cue in rendered.Effects)
        {
            var kept = later.FindEffect(cue.Name)!.Clips;
            Assert.Equal(cue.Clips.Count, kept.Count);
            for (var i = 0; i < kept.Count; i++)
            {
                // The comparison is exact, with no tolerance, because a cached clip must equal a
                // fresh one sample for sample.
                Assert.Equal(cue.Clips[i].Samples.ToArray(), kept[i].Samples.ToArray());
                Assert.Equal(cue.Clips[i].Peak, kept[i].Peak);
            }
        }
    }

    [Fact]
    public void A_changed_recipe_is_rendered_afresh_in_place_of_its_old_entry_and_a_damaged_entry_on_its_first_play()
    {
        SoundBank.Load(Sounds, Cache).FillCache();
        var path = Path.Combine(Sounds, SoundBank.EffectsFolder, Effects);
        var file = JsonNode.Parse(File.ReadAllText(path))!;
        var changed = file["sounds"]![0]!;
        // Halving one level changes one recipe, so the next fill renders exactly one effect.
        changed["level"] = changed["level"]!.GetValue<double>() / 2;
        File.WriteAllText(path, file.ToJsonString());

        var later = SoundBank.Load(Sounds, Cache);
        Assert.Equal(1, later.FillCache());
        // One file per effect: had the old entry stayed beside the new one, there would be one
        // file too many.
        Assert.Equal(later.Effects.Count, Directory.EnumerateFiles(Cache).Count());

        // Cut to 20 bytes, the entries still exist but no longer hold their samples.
        foreach (var entry in Directory.EnumerateFiles(Cache))
            File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..20]);
        var damaged = SoundBank.Load(Sounds, Cache);
        var rendered = SoundBank.Load(Sounds);
        // FillCache is not called on the damaged bank, so reading the clips has to trigger the
        // rendering.
        foreach (var cue in rendered.Effects)
            Assert.Equal(cue.Clips[^1].Samples.ToArray(), damaged.FindEffect(cue.Name)!.Clips[^1].Samples.ToArray());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
