using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;

namespace Spindrift.Game.Interface.Overlay;

/// <summary>
/// The main scene's holder of its popups, the screen fader and the small spinner shown while a raid target is
/// fetched. The popups themselves are added by the features that own them.
/// </summary>
public sealed partial class PopUpsHandler : MVCElement
{
    /// <summary>How long the fade covers the screen, in seconds.</summary>
    public const float FadeSeconds = 1.1f;

    private const float FadeHalf = FadeSeconds / 2;

    private Routine? _fade;

    public required Image screenFader { get; init; }

    public required Node loadingSpine { get; init; }

    /// <summary>Fades the screen to the night blue and back; the fader is never left up.</summary>
    public void FadeScreen()
    {
        _fade?.Stop();
        screenFader.Node.KillTweens();
        screenFader.Node.SetActive(true);
        var colour = screenFader.Color;
        Tweens
            .Value(0f, 1f, FadeHalf, a => screenFader.Color = colour.WithAlpha(a), screenFader.Node)
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
                Tweens
                    .Value(1f, 0f, FadeHalf, a => screenFader.Color = colour.WithAlpha(a), screenFader.Node)
                    .SetEase(Ease.InOutSine)
            );
        _fade = Invoke(HideFader, FadeSeconds);
    }

    public void OpenLoadingOnRequest() => loadingSpine.SetActive(true);

    public void CloseLoadingOnRequest() => loadingSpine.SetActive(false);

    public bool IsFading => screenFader.Node.ActiveSelf;

    protected override void OnDisable()
    {
        // The delayed hide dies with the handler; hide the fader now rather than leave the screen covered.
        if (_fade is not null)
            HideFader();
    }

    private void HideFader()
    {
        _fade?.Stop();
        _fade = null;
        screenFader.Node.KillTweens();
        screenFader.Node.SetActive(false);
    }
}
