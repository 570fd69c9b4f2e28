namespace Spindrift.Game.App.Navigation;

/// <summary>
/// Which screen the lower half shows: kept by the screen navigation, which moves between them, and read by the
/// wheel's panel, which shows the wheel only on its own screen. Both are handed the one instance as they are made.
/// </summary>
public sealed class BottomScreen
{
    public BottomGameScreens current { get; set; } = BottomGameScreens.Roulette;
}
