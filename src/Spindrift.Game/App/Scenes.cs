namespace Spindrift.Game.App;

/// <summary>The game's scenes; each scene's engine name is the value's name. The splash has no value.</summary>
public enum Scenes
{
    Loading = 0,
    MainScene = 1,
    IntroScene = 2,
}
