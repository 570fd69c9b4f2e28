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
    public static int DeviceLanguage(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName switch
        {
            "af" => 0,
            "ar" => 1,
            "eu" => 2,
            "be" => 3,
            "bg" => 4,
            "ca" => 5,
            "zh" => 6,
            "cs" => 7,
            "da" => 8,
            "nl" => 9,
            "en" => 10,
            "et" => 11,
            "fo" => 12,
            "fi" => 13,
            "fr" => 14,
            "de" => 15,
            "el" => 16,
            "he" => 17,
            "hu" => 18,
            "is" => 19,
            "id" => 20,
            "it" => 21,
            "ja" => 22,
            "ko" => 23,
            "lv" => 24,
            "lt" => 25,
            "no" or "nb" or "nn" => 26,
            "pl" => 27,
            "pt" => 28,
            "ro" => 29,
            "ru" => 30,
            "sh" or "hr" or "sr" => 31,
            "sk" => 32,
            "sl" => 33,
            "es" => 34,
            "sv" => 35,
            "th" => 36,
            "tr" => 37,
            "uk" => 38,
            "vi" => 39,
            "iv" => Language.English,
            _ => Language.UnknownId,
        };
}
