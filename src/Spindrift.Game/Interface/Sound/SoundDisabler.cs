using Spindrift.Engine;
using Spindrift.Engine.Audio;

namespace Spindrift.Game.Interface.Sound;

/// <summary>Ends a finished one-shot: its voice is removed a little after the clip's end. Loops are left alone.</summary>
public sealed class SoundDisabler : Component
{
    /// <summary>Slack after the clip's end before the voice goes, in seconds.</summary>
    private const float Tail = 0.1f;

    public float Delay { get; set; }

    public float SoundDuration { get; private set; }

    protected override void Start() => Arm();

    /// <summary>Schedules the end-of-sound check after <see cref="Delay"/> seconds.</summary>
    public void Arm() => Invoke(DestroySound, Delay);

    private void DestroySound()
    {
        if (Node.GetComponent<AudioSource>() is not { } channel)
            return;
        if (Delay > 0)
            channel.Play();
        if (channel.Clip is { } clip)
            SoundDuration = (float)clip.Length + Tail;
        if (channel.Loop)
            return;
        Node.Destroy(SoundDuration);
    }
}
