using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// The screens and popups of a scene by their flow screen: features register theirs as they plug in, and the HUD
/// manager and the navigation open and close them by name instead of keeping a member for each. Asking for a
/// screen that nobody registered is an error in the log.
/// </summary>
public sealed class ScreenRegistry
{
    private readonly Dictionary<FlowScreen, RegisteredScreen> _screens = [];

    public IReadOnlyCollection<FlowScreen> Registered => _screens.Keys;

    public void Register(RegisteredScreen screen)
    {
        if (!_screens.TryAdd(screen.Flow, screen))
            Host.Running.Log.Error("screens", $"{screen.Flow} is registered twice; the first one stays.");
    }

    public bool Has(FlowScreen flow) => _screens.ContainsKey(flow);

    public bool IsOpen(FlowScreen flow) => _screens.TryGetValue(flow, out var screen) && screen.IsOpen();

    /// <summary>Opens the screen; <paramref name="onClosed"/> runs once when it closes. False if none is registered.</summary>
    public bool Open(FlowScreen flow, Action? onClosed = null)
    {
        if (Find(flow) is not { } screen)
            return false;
        screen.Open(onClosed);
        return true;
    }

    public void Close(FlowScreen flow) => Find(flow)?.Close();

    /// <summary>Applies what an opening or closing screen shows and hides; the screen's own open and close call it.</summary>
    public static void Apply(RegisteredScreen screen, bool open)
    {
        foreach (var node in screen.Shows)
            node.SetActive(open);
        foreach (var node in screen.Hides)
            node.SetActive(!open);
    }

    private RegisteredScreen? Find(FlowScreen flow)
    {
        if (_screens.TryGetValue(flow, out var screen))
            return screen;
        Host.Running.Log.Error("screens", $"No screen {flow} is registered.");
        return null;
    }
}
