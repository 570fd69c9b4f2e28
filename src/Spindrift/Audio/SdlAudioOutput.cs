using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Spindrift.Engine.Audio;
using Spindrift.Engine.Audio.Mixing;

namespace Spindrift.Audio;

/// <summary>
/// Plays the mixer through the default playback device. The device's thread pulls each buffer straight from
/// <see cref="Mixer.Mix"/>; the stream converts to the device's own rate and layout when they differ.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private readonly Mixer _mixer;
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private float[] _buffer = new float[4096];

    private SdlAudioOutput(Mixer mixer) => _mixer = mixer;

    /// <summary>
    /// Opens the default device, or logs one line and returns none when there is no sound to be had; the game then
    /// runs silent and advances the mixer itself.
    /// </summary>
    public static SdlAudioOutput? Open(Mixer mixer, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        ArgumentNullException.ThrowIfNull(log);
        AlsaMessages.Silence();
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log($"No audio ({SDL3.SDL_GetError()}); running silent.");
            return null;
        }

        var output = new SdlAudioOutput(mixer);
        output._self = GCHandle.Alloc(output);
        var wanted = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioFormat.Channels,
            freq = AudioFormat.SampleRate,
        };
        output._stream = SDL3.SDL_OpenAudioDeviceStream(
            SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &wanted,
            &Pull,
            GCHandle.ToIntPtr(output._self)
        );
        if (output._stream is null || !SDL3.SDL_ResumeAudioStreamDevice(output._stream))
        {
            log($"No audio device ({SDL3.SDL_GetError()}); running silent.");
            output.Dispose();
            return null;
        }
        return output;
    }

    public void Dispose()
    {
        if (_stream is not null)
        {
            // Destroying a stream opened with its device also closes the device and stops the callbacks.
            SDL3.SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
        if (_self.IsAllocated)
        {
            _self.Free();
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr self, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(self).Target is SdlAudioOutput output)
            output.Feed(stream, additionalBytes);
    }

    private void Feed(SDL_AudioStream* stream, int bytes)
    {
        var samples = bytes / sizeof(float) / AudioFormat.Channels * AudioFormat.Channels;
        if (samples <= 0)
            return;
        if (_buffer.Length < samples)
            _buffer = new float[samples];
        var block = _buffer.AsSpan(0, samples);
        try
        {
            _mixer.Mix(block);
        }
#pragma warning disable CA1031 // nothing may unwind into the native audio thread; a failed block plays as silence
        catch (Exception)
#pragma warning restore CA1031
        {
            block.Clear();
        }
        fixed (float* data = block)
            SDL3.SDL_PutAudioStreamData(stream, (IntPtr)data, samples * sizeof(float));
    }
}
