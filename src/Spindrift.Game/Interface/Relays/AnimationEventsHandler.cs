using Spindrift.Engine;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Relays;

/// <summary>Sounds and particles an animation asks for by name or by index.</summary>
public sealed class AnimationEventsHandler : Component
{
    /// <summary>Objects whose particle systems <see cref="PlayParticle"/> starts, by index.</summary>
    public IReadOnlyList<Node> FXList { get; init; } = [];

    public static void PlaySoundEffect(string name) => SoundManager.Running.PlaySoundEffect(name);

    public void PlayParticle(int index)
    {
        if (index >= 0 && index < FXList.Count)
            SpineAnimationEventHandler.Particles(FXList[index], stop: false);
    }
}
