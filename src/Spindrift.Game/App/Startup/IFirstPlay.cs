namespace Spindrift.Game.App.Startup;

/// <summary>The scripted first play, as the main scene's start meets it.</summary>
public interface IFirstPlay
{
    /// <summary>A stored progress code below 20000: the tutorial takes the screen and, once loading ends, resumes its step.</summary>
    void StartTutorial();

    /// <summary>A player who has not begun (9999 or below): the intro story, the name, then the tutorial's first step.</summary>
    void PlayIntro();
}
