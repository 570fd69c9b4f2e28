namespace Spindrift.Game.Interface.Popups;

/// <summary>
/// The popup services kept by the interface itself while no app frame registers its own: a stack of screen names,
/// a count of touch blocks and the back key's actions, newest first.
/// </summary>
public sealed class ScreenRecord : IPopupServices, IBackKeyRecord
{
    private readonly List<string> _screens = [];
    private readonly List<Action> _backActions = [];

    public IReadOnlyList<string> Screens => _screens;

    public IReadOnlyList<Action> BackActions => _backActions;

    public int TouchBlocks { get; private set; }

    public Action? NewestBack => _backActions.Count > 0 ? _backActions[^1] : null;

    public void SetScreen(string screen) => _screens.Add(screen);

    public void BackPreviousScreen(string screen)
    {
        if (_screens.LastIndexOf(screen) is var index and >= 0)
            _screens.RemoveAt(index);
    }

    public void SwapScreen(string from, string to)
    {
        if (_screens.LastIndexOf(from) is var index and >= 0)
            _screens[index] = to;
    }

    public void DisableAllTouches() => TouchBlocks++;

    public void EnableAllTouches() => TouchBlocks = Math.Max(0, TouchBlocks - 1);

    public void AddBackButtonPriority(Action back) => _backActions.Add(back);

    public void RemoveBackButtonPriority(Action back) => _backActions.Remove(back);

    /// <summary>The back key: runs the newest action, if any.</summary>
    public bool Back()
    {
        if (_backActions.Count == 0)
            return false;
        _backActions[^1]();
        return true;
    }
}
