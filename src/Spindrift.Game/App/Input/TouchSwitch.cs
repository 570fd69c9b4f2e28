namespace Spindrift.Game.App;

/// <summary>
/// The scene's input component as the wheel and the raids reach it: afresh each time through the HUD manager,
/// since the tutorial puts its own in place. Outside a scene with a HUD there is none, and the switches do nothing.
/// </summary>
internal static class TouchSwitch
{
    public static InteractionManager? Input(this MVCElement element) => element.scene?.hudManager?.interactionManager;

    /// <summary>Whether the full blocker is up; the one that lets buttons through does not count.</summary>
    public static bool FullyBlocked(this MVCElement element) => element.Input()?.m_touchState.touchBlocker == true;
}
