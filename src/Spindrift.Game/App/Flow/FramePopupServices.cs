using Spindrift.Engine;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.App;

/// <summary>
/// The popup frame's needs met by the application frame: screens go to the flow manager, touches and the back
/// key to the current scene's interaction manager, looked up at each call since the tutorial swaps it.
/// </summary>
internal sealed class FramePopupServices : IPopupServices, IBackKeyRecord
{
    private readonly Host _host;

    // The screens open popups set, newest last.
    private readonly List<string> _announced = [];

    // Blocks taken through here and not yet given back: popups open over one another give touches back only when
    // the last of them closes. Touches given back by anyone else (the end of a raid) leave no block to count.
    private int _blocks;

    // Back actions of popups opened while no interaction manager exists (the account panel's dialogs), newest last.
    private readonly List<Action> _unmanaged = [];

    public FramePopupServices(Host host)
    {
        _host = host;
        TouchBlockSignal.For(host).OnTouchBlock += blocked =>
        {
            if (!blocked)
                _blocks = 0;
        };
    }

    private static InteractionManager? Interaction => MVCApplication.Running.hudManager?.interactionManager;

    public void SetScreen(string screen)
    {
        if (Known(screen) is { } value)
            FlowManager.SetScreen(value);
        else
            _host.Log.Warn("flow", $"'{screen}' is no screen of the flow.");
        _announced.Add(screen);
    }

    public void BackPreviousScreen(string screen)
    {
        var index = _announced.LastIndexOf(screen);
        if (index < 0)
            return;
        _announced.RemoveAt(index);
        if (Known(screen) is not { } value)
            return;
        if (FlowManager.CurrentOpenedScreen() == screen)
            FlowManager.BackPreviousScreen(value);
        else
            FlowManager.RemoveScreen(value);
    }

    public void SwapScreen(string from, string to)
    {
        var index = _announced.LastIndexOf(from);
        if (index < 0)
            return;
        _announced[index] = to;
        if (Known(from) is { } leaving && Known(to) is { } entering)
            FlowManager.ReplaceScreen(leaving, entering);
    }

    private static FlowScreen? Known(string screen) =>
        Enum.TryParse<FlowScreen>(screen, out var value) && Enum.IsDefined(value) ? value : null;

    public void DisableAllTouches()
    {
        _blocks++;
        Interaction?.DisableAllTouches();
    }

    public void EnableAllTouches()
    {
        _blocks = Math.Max(0, _blocks - 1);
        if (_blocks == 0)
            Interaction?.EnableAllTouches();
    }

    public Action? NewestBack => Interaction is null && _unmanaged.Count > 0 ? _unmanaged[^1] : null;

    public void AddBackButtonPriority(Action back)
    {
        if (Interaction is { } interaction)
            interaction.AddBackButtonPriority(back);
        else
            _unmanaged.Add(back);
    }

    public void RemoveBackButtonPriority(Action back)
    {
        _unmanaged.Remove(back);
        Interaction?.RemoveBackButtonPriority(back);
    }
}
