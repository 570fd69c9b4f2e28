/*
 * Lets an animation start and stop sounds by their index in a list of names, and stop the music,
 * through the running SoundManager.
 */
using Spindrift.Engine;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Relays;

/// <summary>Sounds an animation plays and stops by index.</summary>
public sealed class AnimationEventSfx : Component
{
    public required IReadOnlyList<string> m_soundNames { get; init; }

    public void PlaySfx(int index)
    {
        // An index past the end is ignored: with two names, index 2 plays nothing.
        if (index < m_soundNames.Count)
            SoundManager.Running.PlaySoundEffect(m_soundNames[index]);
    }

    public void StopSound(int index)
    {
        if (index < m_soundNames.Count)
            SoundManager.Running.StopLoopingFX(m_soundNames[index]);
    }

    public static void StopMusic() => SoundManager.Running.StopBGMusic();
}
