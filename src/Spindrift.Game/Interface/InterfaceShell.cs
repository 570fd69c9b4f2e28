using Spindrift.Engine;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface;

/// <summary>
/// Makes the interface's persistent services of a game, once: sound, the loading overlay, the texts and the stored
/// settings, which are applied as soon as the sound manager is up.
/// </summary>
public static class InterfaceShell
{
    public static Localization Start(Host host, ITextSource texts)
    {
        SoundManager.Create(host);
        LoadingOverlay.Create(host);
        var localization = Localization.Create(host, texts);
        if (host.Slots.Get<Settings.Settings>() is null)
        {
            var settings = new Settings.Settings();
            host.Slots.Set(settings);
            host.Scenes.Persistent.Add(new Node("Settings").With(settings));
            settings.Initialize();
        }
        return localization;
    }
}
