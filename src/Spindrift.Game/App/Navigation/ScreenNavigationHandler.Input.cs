/*
 * Connects the navigation to input, sound and the screen flow. The constructor fills the hooks
 * that the moves call, while HookInput, run on enable and on every update, attaches this handler
 * to the scene's current input component, and UnhookInput detaches it on disable or before a
 * replacement is hooked.
 */
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.App.Navigation;

// Where the moves meet the input component and the screen flow. The hooks are settable so that a stage without
// a HUD can watch them; by default they reach the scene's input component afresh each time.
public sealed partial class ScreenNavigationHandler : ISwipeNavigation
{
    private const string IdleMusic = "Music_Idle";
    private const string DefaultSnapshot = "Default";

    /// <summary>
    /// The component subscribed to, kept so that unhooking reaches that one even after the scene
    /// has another.
    /// </summary>
    private InteractionManager? _hookedInput;

    public ScreenNavigationHandler()
    {
        setAllTouches = SetAllTouches;
        horizontalGesturesOnly = HorizontalGesturesOnly;
        disableGestures = () => Input?.DisableGestures();
        showOptionsPanel = ShowOptionsPanel;
        crossFadeToIdleMusic = CrossFadeToIdleMusic;
        announceScreen = AnnounceScreen;
        backPreviousScreen = FlowManager.BackPreviousScreen;
        removeScreen = RemoveScreen;
        menuSnapshot = MenuSnapshot;
        defaultSnapshot = DefaultSnapshotBack;
        sendToBackground = () => Host.SendToBackground();
    }

    private InteractionManager? Input => scene?.hudManager?.interactionManager;

    /// <summary>Takes the swipes and the back key of the scene's input component.</summary>
    private void HookInput()
    {
        // Runs every frame, so an unchanged component must return here, or BackButton would be
        // subscribed again and one key press would run it repeatedly.
        if (Input is not { } input || input == _hookedInput)
            return;
        UnhookInput();
        input.navigation = this;
        input.OnBackButtonEvent += BackButton;
        _hookedInput = input;
    }

    private void UnhookInput()
    {
        if (_hookedInput is not { } input)
            return;
        input.OnBackButtonEvent -= BackButton;
        // Cleared only while it still points here, so a navigation set by someone else survives.
        if (input.navigation == this)
            input.navigation = null;
        _hookedInput = null;
    }

    private void SetAllTouches(bool on)
    {
        if (on)
            Input?.EnableAllTouches();
        else
            Input?.DisableAllTouches();
    }

    private void HorizontalGesturesOnly(bool only)
    {
        if (only)
            Input?.EnableOnlyHorizontalGesture();
        else
            Input?.EnableGestures();
    }

    private void ShowOptionsPanel(bool show)
    {
        // An open menu closes before its button goes, which also gives back its flow screen and
        // snapshot; a closed one returns at once.
        if (!show)
            CloseMainOptionsMenu();
        scene?.hudManager?.mainOptionsHUDHandler?.mainButton.Node.SetActive(show);
    }

    private static void CrossFadeToIdleMusic()
    {
        var sound = SoundManager.Running;
        sound.CrossFadeMusics(IdleMusic, randomizeStart: true);
        sound.TransitionAudioSnapshots(DefaultSnapshot, sound.longSnapshotTransitionTime, isSaving: false);
    }

    private static void AnnounceScreen(string name)
    {
        // A name that FlowScreen does not parse is dropped silently, so a misspelt one changes no
        // screen.
        if (Enum.TryParse<FlowScreen>(name, out var screen))
            FlowManager.SetScreen(screen);
    }

    private static void RemoveScreen(string name)
    {
        if (Enum.TryParse<FlowScreen>(name, out var screen))
            FlowManager.RemoveScreen(screen);
    }

    private static void DefaultSnapshotBack()
    {
        var sound = SoundManager.Running;
        sound.TransitionAudioSnapshots(DefaultSnapshot, sound.longSnapshotTransitionTime, isSaving: false);
    }

    private static void MenuSnapshot(bool open)
    {
        var sound = SoundManager.Running;
        // Opening saves and closing steps back, so the two calls must stay paired.
        if (open)
            sound.TransitionAudioSnapshots(Snapshots.Menu, sound.shortSnapshotTransitionTime, isSaving: true);
        else
            sound.TransitionBackSnapshot(sound.shortSnapshotTransitionTime);
    }
}
