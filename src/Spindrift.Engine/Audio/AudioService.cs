using Spindrift.Engine.Audio.Content;
using Spindrift.Engine.Audio.Mixing;

namespace Spindrift.Engine.Audio;

/// <summary>
/// A host's sound: the bank read from the content's <c>sounds</c> folder and the mixer that plays it. A device, when
/// there is one, pulls the mixer from its own thread; without one the frame loop calls <see cref="Advance"/> so that
/// sounds still run their course in silence. With a cache folder, rendered sounds are kept on disk and each is read
/// back only when it is first played.
/// </summary>
public sealed class AudioService
{
    public const string Folder = "sounds";
    private const string LogTag = "audio";

    private readonly Log _log;
    private readonly bool _cached;

    public AudioService(string contentFolder, Log log, string? cacheFolder = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _cached = cacheFolder is not null;
        Bank = Load(Path.Combine(contentFolder, Folder), cacheFolder, log);
        Mixer = new Mixer(Bank.Mixer);
    }

    /// <summary>
    /// The sound of a host, from its options: reads only those and the log, so a program may make it on a worker
    /// while its window opens and hand it to the host's slots.
    /// </summary>
    public static AudioService For(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var options = host.Options;
        return new AudioService(
            options.ContentFolder,
            host.Log,
            options.CacheSounds ? Path.Combine(options.DataFolder, CacheFolder, Folder) : null
        );
    }

    private const string CacheFolder = "cache";

    public SoundBank Bank { get; }
    public Mixer Mixer { get; }

    /// <summary>Set by the program once a device pulls the mixer.</summary>
    public bool HasDevice { get; set; }

    /// <summary>The named effect, or none, logged as an error: play skips it and a test that meets it fails.</summary>
    public SoundCue? Effect(string name) => Known(Bank.FindEffect(name), name);

    public SoundCue? Music(string name) => Known(Bank.FindMusic(name), name);

    /// <summary>The named group, or the master when the mixer has no such group.</summary>
    public MixerGroup Group(string name) => Mixer.FindGroup(name) ?? Mixer.Master;

    /// <summary>Plays a named effect once through its own group; unknown names are logged and skipped.</summary>
    public void PlayOneShot(string name, float volume = 1, float pitch = 1)
    {
        if (Effect(name) is not { Clips.Count: > 0 } cue)
            return;
        Mixer.PlayOneShot(cue.Clips[0], Group(cue.Group), volume, pitch);
    }

    /// <summary>Runs the mixer for a frame when no device does.</summary>
    public void Advance(double seconds)
    {
        if (!HasDevice && seconds > 0)
            Mixer.Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>
    /// Renders on a worker thread what a first play would otherwise wait for: into the cache when there is one,
    /// holding nothing (a later start finds it all there and renders nothing), else every clip into memory. After a
    /// render it gives back the memory the rendering passed through: float buffers many times the size of the clips,
    /// in the large-object heap, which would otherwise stay with the process until some later full collection.
    /// </summary>
    public Task Warm() =>
        Task.Run(() =>
        {
            if (_cached)
            {
                if (Bank.FillCache() == 0)
                    return;
            }
            else
                Bank.RenderAll();
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System
                .Runtime
                .GCLargeObjectHeapCompactionMode
                .CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: true);
        });

    private SoundCue? Known(SoundCue? cue, string name)
    {
        if (cue is null)
            _log.Error(LogTag, $"Sound not found {name}");
        return cue;
    }

    private static SoundBank Load(string folder, string? cacheFolder, Log log)
    {
        try
        {
            return SoundBank.Load(folder, cacheFolder);
        }
        catch (Exception e)
            when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            log.Exception(LogTag, e);
            return SoundBank.Empty;
        }
    }
}
