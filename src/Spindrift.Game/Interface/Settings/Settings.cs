using System.Globalization;
using Spindrift.Engine;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Settings;

/// <summary>The stored switches of sound, music and language, and their application once the sound manager is up.</summary>
public sealed class Settings : Component
{
    public const string PP_SoundKey = "Settings_Sound";
    public const string PP_MusicKey = "Settings_Music";
    public const string PP_LanguageKey = "Settings_Language";
    public const int On = 1;

    /// <summary>The chosen language; on the very first read, the device's language, which is then stored.</summary>
    public static int GetCurrentLanguage(Host host)
    {
        var preferences = host.Preferences;
        if (preferences.HasKey(PP_LanguageKey))
            return preferences.GetInt(PP_LanguageKey, Language.English);
        var device = DeviceLanguage(CultureInfo.CurrentUICulture);
        preferences.SetInt(PP_LanguageKey, device);
        return device;
    }

    /// <summary>Starts applying the stored sound and music switches as soon as the sound manager exists.</summary>
    public void Initialize() => StartRoutine(ApplyWhenReady());

    private IEnumerable<Wait> ApplyWhenReady()
    {
        while (SoundManager.instance is null)
            yield return Wait.Frame;
        var sound = SoundManager.instance;
        var preferences = Host.Preferences;
        if (preferences.GetInt(PP_SoundKey, On) == On)
            sound.UnMuteSFX();
        else
            sound.MuteSFX();
        if (preferences.GetInt(PP_MusicKey, On) == On)
            sound.UnMuteMusic();
        else
            sound.MuteMusic();
    }

    /// <summary>The system-language number of a culture, as the backend numbers languages.</summary>
    public static int DeviceLanguage(CultureInfo culture) => LanguageCodes.IdOf(culture);
}
