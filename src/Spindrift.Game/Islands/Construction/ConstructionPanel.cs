using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App.Navigation;

namespace Spindrift.Game.Islands.Construction;

/// <summary>
/// The construction screen as the screen navigation slides it: in from the right over the wheel's scenery, and out
/// again, switched off while it is away.
/// </summary>
public sealed class ConstructionPanel(ConstructionHUDHandler construction) : ISlidingPanel
{
    private const float SlideSeconds = 0.6f;
    private const float Away = 720;

    private Node Screen => construction.Node;

    public bool isEnabled { get; set; }

    public void MoveObject() => ShowHUDAndButton(!isEnabled, isEnabled ? "EaseInSine" : "EaseOutSine");

    public void ShowHUDAndButton(bool canShow, string easeType)
    {
        isEnabled = canShow;
        var ease = easeType == "EaseInSine" ? Ease.InSine : Ease.OutSine;
        Screen.KillTweens();
        if (canShow)
        {
            Screen.SetActive(true);
            Screen.Position = new Vector3(Away, 0, 0);
            construction.ShowHUDAndButton(true);
        }
        Screen
            .MoveTo(canShow ? Vector3.Zero : new Vector3(Away, 0, 0), SlideSeconds)
            .SetEase(ease)
            .OnComplete(() =>
            {
                if (!isEnabled)
                    Screen.SetActive(false);
            });
    }

    /// <summary>Away at once, as at the start of play.</summary>
    public void Hide()
    {
        isEnabled = false;
        Screen.SetActive(false);
    }
}
