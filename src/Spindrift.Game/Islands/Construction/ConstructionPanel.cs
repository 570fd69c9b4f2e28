using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App.Navigation;

namespace Spindrift.Game.Islands.Construction;

/// <summary>
/// The construction screen as the screen navigation slides it: in from the right over the wheel's scenery, and out
/// again, switched off while it is away. Its sky and sea do not slide: they are the wheel's own sky and sea carried
/// on, so they hold still and fade in over the wheel's as the island comes, and out as it goes.
/// </summary>
public sealed class ConstructionPanel(ConstructionHUDHandler construction) : ISlidingPanel
{
    private const float SlideSeconds = 0.6f;
    private const float Away = 720;

    private Node Screen => construction.Node;

    /// <summary>The scenery behind the island and the deck's edge before it, which hold still while the rest slides.</summary>
    private static readonly string[] Scenery = ["Backdrop", "Foreground"];

    /// <summary>The screen's scenery, each part faded as a whole; none on a screen built without it.</summary>
    private List<CanvasGroup> StillParts() =>
        [
            .. Scenery
                .Select(name => Screen.Find(name))
                .OfType<Node>()
                .Select(node =>
                    node.GetComponent<CanvasGroup>() ?? node.AddComponent(new CanvasGroup { BlocksPointers = false })
                ),
        ];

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
        var still = StillParts();
        Screen
            .MoveTo(canShow ? Vector3.Zero : new Vector3(Away, 0, 0), SlideSeconds)
            .SetEase(ease)
            .OnUpdate(() => HoldStill(still))
            .OnComplete(() =>
            {
                HoldStill(still);
                if (!isEnabled)
                    Screen.SetActive(false);
            });
        HoldStill(still);
    }

    /// <summary>The scenery stays where the wheel's is, as opaque as the screen is far in.</summary>
    private void HoldStill(List<CanvasGroup> still)
    {
        foreach (var part in still)
        {
            part.Node.Position = -Screen.Position;
            part.Alpha = Math.Clamp(1 - MathF.Abs(Screen.Position.X) / Away, 0, 1);
        }
    }

    /// <summary>Away at once, as at the start of play.</summary>
    public void Hide()
    {
        isEnabled = false;
        Screen.SetActive(false);
    }
}
