using Spindrift.Engine;
using Spindrift.Game.App;

namespace Spindrift.Game.Interface.Popups;

/// <summary>Registers a popup as a screen: it opens and closes as itself, and shows and hides what it names.</summary>
public static class PopupScreens
{
    public static RegisteredScreen Register(
        this ScreenRegistry registry,
        FlowScreen flow,
        Popup popup,
        IReadOnlyList<Node>? shows = null,
        IReadOnlyList<Node>? hides = null
    )
    {
        var screen = new RegisteredScreen
        {
            Flow = flow,
            Open = popup.Open,
            Close = popup.Close,
            IsOpen = () => popup.IsOpen,
            Shows = shows ?? [],
            Hides = hides ?? [],
        };
        if (screen.Shows.Count + screen.Hides.Count > 0)
            popup.OpenChanged += open => ScreenRegistry.Apply(screen, open);
        registry.Register(screen);
        return screen;
    }
}
