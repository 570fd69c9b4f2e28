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

    // Whether each open popup's screen reached the flow manager, newest last.
    private readonly List<bool> _announced = [];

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
        var known = Enum.TryParse<FlowScreen>(screen, out var value) && Enum.IsDefined(value);
        if (known)
            FlowManager.SetScreen(value);
        else
            _host.Log.Warn("flow", $"'{screen}' is no screen of the flow.");
        _announced.Add(known);
    }

    public void BackPreviousScreen()
    {
        if (_announced.Count == 0)
            return;
        var known = _announced[^1];
        _announced.RemoveAt(_announced.Count - 1);
        if (known)
            FlowManager.BackPreviousScreen();
    }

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
