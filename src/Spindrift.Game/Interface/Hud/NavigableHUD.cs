using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;

namespace Spindrift.Game.Interface.Hud;

/// <summary>
/// Base of the sliding screen bars of the wheel, building, attack and steal screens: a bar on screen leaves with a
/// sine-in curve, one off screen enters with a sine-out curve.
/// </summary>
public abstract class NavigableHUD : MVCElement, ISlidingPanel
{
    public const string EaseInSine = "EaseInSine";
    public const string EaseOutSine = "EaseOutSine";

    public bool isEnabled { get; set; } = true;

    public virtual void MoveObject() => ShowHUDAndButton(!isEnabled, isEnabled ? EaseInSine : EaseOutSine);

    /// <summary>Slides the bar (and shows or hides its button) in or out, then records where it is.</summary>
    public virtual void ShowHUDAndButton(bool canShow, string easeType) { }

    public virtual void ScaleRoulette(float x, float y, float z) { }
}
