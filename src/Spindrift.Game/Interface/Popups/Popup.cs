using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Popups;

/// <summary>
/// The one open and close of every popup. Opening pushes the popup's screen, blocks touches elsewhere (the veil
/// catches them), plays the open sound, switches the mixer snapshot, makes closing the back key's first action and
/// pops the window 70% → 108% → 100% in 320 ms. Closing undoes each of these once and runs the caller's callback
/// once, however often or early it is asked for.
/// </summary>
public sealed class Popup : Component
{
    public const string OpenSound = nameof(AudioNames.Play_PopUpOpen);
    public const string CloseSound = nameof(AudioNames.Play_PopUpClose);

    private const float StartScale = 0.7f;
    private const float OverScale = 1.08f;
    private const float GrowSeconds = 0.2f;
    private const float SettleSeconds = 0.12f;
    private const float ShrinkSeconds = 0.14f;

    private Action? _onClosed;
    private IPopupServices? _services;

    // The screen the popup set as it opened, or the one a tab swapped it for since.
    private string? _shown;

    /// <summary>The screen the flow records while the popup is open; null for a popup the flow does not track.</summary>
    public required string? Screen { get; init; }

    /// <summary>What grows and shrinks: the panel with its title.</summary>
    public required Node Window { get; init; }

    /// <summary>The dim full-screen veil behind the window; it takes every touch outside the window.</summary>
    public required Image Veil { get; init; }

    public string Snapshot { get; init; } = Snapshots.GenericOverlay;

    /// <summary>Whether opening keeps the snapshot there was, for popups opened over another that switched it.</summary>
    public bool SavesSnapshot { get; init; }

    public bool IsOpen { get; private set; }

    /// <summary>Whether the player may close it (it has a close button); otherwise only its own answers close it.</summary>
    public bool Closable { get; init; } = true;

    /// <summary>Raised after the popup opened and after it closed, for screens that follow it.</summary>
    public event Action<bool>? OpenChanged;

    protected override void Awake()
    {
        if (!IsOpen)
            Node.SetActive(false);
    }

    /// <summary>Opens the popup; <paramref name="onClosed"/> runs once when it closes. Opening an open popup only keeps the newer callback.</summary>
    public void Open(Action? onClosed = null)
    {
        if (IsOpen)
        {
            if (onClosed is not null)
                _onClosed = onClosed;
            return;
        }
        IsOpen = true;
        _onClosed = onClosed;
        _services = PopupServices.Of(Host);
        Node.SetActive(true);
        Node.SetAsLastSibling();
        _shown = Screen;
        if (_shown is not null)
            _services.SetScreen(_shown);
        _services.DisableAllTouches();
        _services.AddBackButtonPriority(Close);
        var sound = SoundManager.instance;
        sound?.PlaySoundEffect(OpenSound);
        sound?.TransitionAudioSnapshots(Snapshot, sound.shortSnapshotTransitionTime, SavesSnapshot);
        AnimateOpen();
        OpenChanged?.Invoke(true);
    }

    /// <summary>
    /// An open popup's tab or panel shows as a screen of its own: the flow's entry of the popup changes where it
    /// lies, and the close takes that one off.
    /// </summary>
    public void ShowScreen(string screen)
    {
        if (!IsOpen || _shown is null || _shown == screen)
            return;
        (_services ?? PopupServices.Of(Host)).SwapScreen(_shown, screen);
        _shown = screen;
    }

    /// <summary>Closes the popup if it is open, also in the middle of its opening.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        Release();
        var sound = SoundManager.instance;
        sound?.PlaySoundEffect(CloseSound);
        AnimateClose();
        var onClosed = _onClosed;
        _onClosed = null;
        OpenChanged?.Invoke(false);
        onClosed?.Invoke();
    }

    /// <summary>Gives back what opening took: the screen, the touch block, the back action and the snapshot.</summary>
    private void Release()
    {
        IsOpen = false;
        var services = _services ?? PopupServices.Of(Host);
        services.RemoveBackButtonPriority(Close);
        if (_shown is not null)
            services.BackPreviousScreen(_shown);
        _shown = null;
        services.EnableAllTouches();
        var sound = SoundManager.instance;
        sound?.TransitionBackSnapshot(sound.shortSnapshotTransitionTime);
    }

    protected override void Update()
    {
        // Where no interaction manager takes the back key the popup answers it itself, newest popup first; one
        // without a close button waits for its own answer.
        if (
            IsOpen
            && Closable
            && _services is IBackKeyRecord record
            && record.NewestBack == Close
            && Host.Input.WasPressed(Key.Escape)
        )
            Close();
    }

    /// <summary>A popup that goes with its scene while open still gives back what it took; nobody is called back.</summary>
    protected override void OnDestroy()
    {
        if (IsOpen)
            Release();
        _onClosed = null;
    }

    private void AnimateOpen()
    {
        Window.KillTweens();
        Veil.Node.KillTweens();
        Window.Scale = new Vector3(StartScale, StartScale, 1);
        Window
            .ScaleTo(new Vector3(OverScale, OverScale, 1), GrowSeconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => Window.ScaleTo(Vector3.One, SettleSeconds).SetEase(Ease.InOutSine));
        var veil = Veil.Color;
        Tweens.Value(0f, Kit.Palette.Dim.Alpha, GrowSeconds, a => Veil.Color = veil.WithAlpha(a), Veil.Node);
    }

    private void AnimateClose()
    {
        if (!Node.ActiveInHierarchy)
        {
            Node.SetActive(false);
            return;
        }
        Window.KillTweens();
        Veil.Node.KillTweens();
        var veil = Veil.Color;
        Tweens.Value(veil.Alpha, 0f, ShrinkSeconds, a => Veil.Color = veil.WithAlpha(a), Veil.Node);
        Window
            .ScaleTo(new Vector3(StartScale, StartScale, 1), ShrinkSeconds)
            .SetEase(Ease.InQuad)
            .OnComplete(() =>
            {
                if (!IsOpen)
                    Node.SetActive(false);
            });
    }
}
