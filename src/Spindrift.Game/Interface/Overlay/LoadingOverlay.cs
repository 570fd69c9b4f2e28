using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Overlay;

/// <summary>
/// The persistent cover of the game: the full-screen loading screen with its bar, a plain input blocker shown while
/// a request takes long, and the connection-failed panel with one button. The root is up exactly while a layer is.
/// The blocker keeps no count: two shows and one dismissal hide it.
/// </summary>
public sealed class LoadingOverlay : Component, IConnectionOverlay
{
    public const int SortOrder = 1000;
    public const string OkKey = "network_ok";

    private Routine? _progress;
    private float _target;
    private Action? _buttonAction;

    public required LoadingOverlayParts Parts { get; init; }

    public static LoadingOverlay? instance => Host.Current?.Slots.Get<LoadingOverlay>();

    /// <summary>The LoadingOverlay of the running game, which always has one; a missing one is thrown as a wiring fault.</summary>
    public static LoadingOverlay Running => Host.Running.Slots.Need<LoadingOverlay>();

    /// <summary>Whether the backend is showing an error; the loading screen then stays up behind it.</summary>
    public Func<bool> ShowingError { get; set; } =
        () => Host.Current?.Slots.Get<GamesparksPlugin>()?.ShowingError == true;

    public Node m_root => Parts.Root;

    public bool IsFullScreenShown => Parts.FullScreen.ActiveSelf;

    public bool IsOverlayShown => Parts.Blocker.ActiveSelf;

    public bool IsConnectionFailShown => Parts.ConnectionFail.ActiveSelf;

    /// <summary>Makes the overlay of a host in the persistent scene, all layers hidden; an existing one is returned.</summary>
    public static LoadingOverlay Create(Host host)
    {
        if (host.Slots.Get<LoadingOverlay>() is { } existing)
            return existing;
        var parts = LoadingOverlayParts.Build();
        var overlay = new LoadingOverlay { Parts = parts };
        var holder = new Node("LoadingOverlay").With(new Canvas { SortOrder = SortOrder }).With(overlay);
        holder.Add(parts.Root);
        parts.Root.Stretch();
        host.Slots.Set(overlay);
        host.Slots.Set<IConnectionOverlay>(overlay);
        host.Scenes.Persistent.Add(holder);
        parts.Root.SetActive(false);
        parts.Button.OnClick(() => overlay._buttonAction?.Invoke());
        return overlay;
    }

    public void ShowFullScreenLoading(bool showLoading)
    {
        if (!showLoading)
            StopProgress();
        Parts.Percentage.Node.SetActive(showLoading);
        Parts.Bar.Node.SetActive(showLoading);
        Parts.SubText.Node.SetActive(false);
        Parts.Root.SetActive(true);
        Parts.FullScreen.SetActive(true);
    }

    /// <summary>Moves the bar towards <paramref name="perc"/> per cent, a share of the rest each frame.</summary>
    public void SetLoadingPercentage(int perc)
    {
        Parts.Bar.Node.SetActive(true);
        StopProgress();
        _target = Math.Clamp(perc, 0, 100) / 100f;
        _progress = StartRoutine(Progress());
    }

    public void SetLoadingText(string text)
    {
        Parts.Percentage.Node.SetActive(true);
        Parts.Percentage.Text.Text = text;
    }

    /// <summary>The secondary line under the bar, shown by the loaders that need it.</summary>
    public void SetSubLoadingText(string? text)
    {
        Parts.SubText.Node.SetActive(text is not null);
        Parts.SubText.Text.Text = text ?? "";
    }

    public float BarValue => Parts.Bar.Slider.Value;

    public void DismissFullScreenLoading()
    {
        Parts.Percentage.Node.SetActive(false);
        StopProgress();
        Parts.Bar.Slider.Value = 0;
        SetLoadingText("0%");
        if (ShowingError())
            return;
        Parts.Bar.Node.SetActive(false);
        Parts.SubText.Node.SetActive(false);
        Parts.FullScreen.SetActive(false);
        CheckDisableRoot();
    }

    public void ShowOverlay()
    {
        Parts.Root.SetActive(true);
        Parts.Blocker.SetActive(true);
    }

    public void DismissOverlay()
    {
        Parts.Blocker.SetActive(false);
        CheckDisableRoot();
    }

    /// <summary>The failure panel whose button only runs <paramref name="onClose"/>: the panel stays.</summary>
    public void ShowConnectionFailDontClose(string text, Action onClose, string? buttonText = null) =>
        ShowConnectionFail(text, buttonText, onClose);

    /// <summary>The failure panel whose button closes it, then runs <paramref name="onClose"/>.</summary>
    public void ShowConnectionFailedPopup(string text, Action onClose, string? buttonText = null) =>
        ShowConnectionFail(
            text,
            buttonText,
            () =>
            {
                DismissFullScreenLoading();
                Parts.ConnectionFail.SetActive(false);
                onClose();
                CheckDisableRoot();
            }
        );

    void IConnectionOverlay.ShowConnectionFailedPopup(string textKey, Action onButton) =>
        ShowConnectionFailedPopup(Words(textKey), onButton, ButtonWords());

    void IConnectionOverlay.ShowConnectionFailDontClose(string textKey, Action onButton) =>
        ShowConnectionFailDontClose(Words(textKey), onButton, ButtonWords());

    /// <summary>The text of a key; before any texts came, the game's own words for a lost connection.</summary>
    private static string Words(string textKey) =>
        Localization.Instance is { HasTexts: true }
            ? Localization.GetText(textKey)
            : BuiltInWords.NoConnection(Language.English);

    private static string? ButtonWords() =>
        Localization.Instance is { HasTexts: true } ? null : BuiltInWords.TryAgain(Language.English);

    public void CheckDisableRoot()
    {
        if (!Parts.FullScreen.ActiveSelf && !Parts.Blocker.ActiveSelf && !Parts.ConnectionFail.ActiveSelf)
            Parts.Root.SetActive(false);
    }

    private void ShowConnectionFail(string text, string? buttonText, Action action)
    {
        DismissOverlay();
        ShowFullScreenLoading(false);
        Parts.ConnectionFail.SetActive(true);
        Parts.FailText.Text.Text = text;
        var words = Parts.Button.Text!.Node.GetComponent<Localize>();
        if (words is not null)
            words.Enabled = buttonText is null;
        if (buttonText is not null)
            Parts.Button.Text.Text = buttonText;
        else
            words?.SetKey(OkKey);
        _buttonAction = action;
    }

    private void StopProgress()
    {
        _progress?.Stop();
        _progress = null;
    }

    private IEnumerable<Wait> Progress()
    {
        var slider = Parts.Bar.Slider;
        while (slider.Value != _target)
        {
            var value = slider.Value + (_target - slider.Value) * Math.Clamp((float)Host.Clock.Delta, 0, 1);
            SetLoadingText(((int)(value * 100)).ToString(CultureInfo.InvariantCulture) + "%");
            slider.Value = value;
            yield return Wait.Frame;
        }
    }
}
