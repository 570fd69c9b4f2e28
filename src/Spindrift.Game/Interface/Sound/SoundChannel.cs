using Spindrift.Engine;

namespace Spindrift.Game.Interface.Sound;

/// <summary>
/// One pooled voice of the sound manager: a clip on a mixer group with volume, pitch, loop and a play position.
/// It keeps its own time, so the game's timing does not depend on whether a sound device is there.
/// </summary>
public sealed class SoundChannel : Component
{
    /// <summary>The length given a clip the bank does not know, in seconds.</summary>
    public const double UnknownLength = 1;

    public string? Clip { get; set; }

    public string Group { get; set; } = "sfx";

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; set; }

    public double Length { get; set; } = UnknownLength;

    /// <summary>Plays when its node is switched on, as the template voice does.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Raised with the clip each time the voice starts; the device output listens here.</summary>
    public event Action<SoundChannel>? Started;

    public void Play()
    {
        IsPlaying = true;
        Started?.Invoke(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        Time += Host.Clock.Delta * Pitch;
        if (Time < Length)
            return;
        if (Loop)
            Time %= Length;
        else
            Stop();
    }
}
