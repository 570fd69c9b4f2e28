namespace Spindrift.Engine.Audio;

public static class HostAudio
{
    extension(Host host)
    {
        /// <summary>The host's sound, made on first use from its content folder.</summary>
        public AudioService Audio => host.Slots.GetOrAdd(() => AudioService.For(host));
    }
}
