namespace Spindrift.Game.App.Navigation;

// Where the moves meet the input component and the screen flow. The hooks are settable so that a stage without
// a HUD can watch them; by default they reach the scene's input component afresh each time.
public sealed partial class ScreenNavigationHandler : ISwipeNavigation
{
    private InteractionManager? _hookedInput;

    public ScreenNavigationHandler()
    {
        setAllTouches = SetAllTouches;
        horizontalGesturesOnly = HorizontalGesturesOnly;
        announceScreen = AnnounceScreen;
        backPreviousScreen = FlowManager.BackPreviousScreen;
        sendToBackground = () => Host.SendToBackground();
    }

    private InteractionManager? Input => scene?.hudManager?.interactionManager;

    /// <summary>Takes the swipes and the back key of the scene's input component.</summary>
    private void HookInput()
    {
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

    private static void AnnounceScreen(string name)
    {
        if (Enum.TryParse<FlowScreen>(name, out var screen))
            FlowManager.SetScreen(screen);
    }
}
