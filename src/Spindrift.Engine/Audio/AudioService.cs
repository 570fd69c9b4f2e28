using Spindrift.Engine.Audio.Content;
using Spindrift.Engine.Audio.Mixing;

namespace Spindrift.Engine.Audio;

/// <summary>
/// A host's sound: the bank read from the content's <c>sounds</c> folder and the mixer that plays it. A device, when
/// there is one, pulls the mixer from its own thread; without one the frame loop calls <see cref="Advance"/> so that
/// sounds still run their course in silence.
/// </summary>
public sealed class AudioService
{
    public const string Folder = "sounds";
    private const string LogTag = "audio";

    private readonly Log _log;

    public AudioService(string contentFolder, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        Bank = Load(Path.Combine(contentFolder, Folder), log);
        Mixer = new Mixer(Bank.Mixer);
    }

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
    /// Renders every clip on a worker thread, so that no first play waits for one, then gives back the memory the
    /// rendering passed through: float buffers many times the size of the clips kept, in the large-object heap,
    /// which would otherwise stay with the process until some later full collection.
    /// </summary>
    public Task Warm() =>
        Task.Run(() =>
        {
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

    private static SoundBank Load(string folder, Log log)
    {
        try
        {
            return SoundBank.Load(folder);
        }
        catch (Exception e)
            when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            log.Exception(LogTag, e);
            return SoundBank.Empty;
        }
    }
}
