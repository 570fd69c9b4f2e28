using Spindrift.Engine;

namespace Spindrift.Game.Interface.Popups;

/// <summary>Finds the popup services of the running game: those the app frame registers, else a plain record of its own.</summary>
public static class PopupServices
{
    public static IPopupServices Of(Host host) =>
        host.Slots.Get<IPopupServices>() ?? host.Slots.GetOrAdd(() => new ScreenRecord());

    public static void Register(Host host, IPopupServices services) => host.Slots.Set(services);
}
