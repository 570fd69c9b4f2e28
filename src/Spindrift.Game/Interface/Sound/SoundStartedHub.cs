using Spindrift.Engine;

namespace Spindrift.Game.Interface.Sound;

/// <summary>The listeners of a game's sound-manager start, held per host so that games never share them.</summary>
internal sealed class SoundStartedHub
{
    public event Action? Started;

    public static SoundStartedHub Running => Of(Host.Running);

    public static SoundStartedHub Of(Host host) => host.Slots.GetOrAdd(() => new SoundStartedHub());

    public void Raise() => Started?.Invoke();
}
