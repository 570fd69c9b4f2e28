using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Services;

/// <summary>The sound manager's music mute; with no sound manager the music counts as on and is left alone.</summary>
public sealed class GameMusic : IAudioControlSystem
{
    public void TurnMusicOn() => SoundManager.instance?.UnMuteMusic();

    public void TurnMusicOff() => SoundManager.instance?.MuteMusic();

    public bool IsMusicEnabled() => SoundManager.instance is not { isMusicMute: true };
}
