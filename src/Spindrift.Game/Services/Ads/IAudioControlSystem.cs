namespace Spindrift.Game.Services;

/// <summary>The game's music, as the ads see it.</summary>
public interface IAudioControlSystem
{
    void TurnMusicOn();

    void TurnMusicOff();

    bool IsMusicEnabled();
}
