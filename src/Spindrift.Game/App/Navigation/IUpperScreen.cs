using Spindrift.Engine;

namespace Spindrift.Game.App.Navigation;

/// <summary>
/// The screen of the upper half, which a feature hands the scene as a part: it is switched on and opens as the half
/// shows, and the sideways swipes step it.
/// </summary>
public interface IUpperScreen
{
    /// <summary>The screen's canvas, switched on only while the upper half shows.</summary>
    Node Node { get; }

    /// <summary>
    /// Opens the screen; with <paramref name="resetStartingScreen"/> it starts over on the player's island and
    /// calls <paramref name="startCB"/> once it stands, without it only the view comes back and nothing calls back.
    /// </summary>
    void StartIdleScreen(Action? startCB, bool resetStartingScreen);

    void MoveNext();

    void MovePrevious();
}
