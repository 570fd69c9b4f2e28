/*
 * Names the key under which StoredTextPreference reads and writes its text.
 */
namespace Spindrift.Game.Data.Preferences;

public static class PreferencesConstants
{
    public const string playerPrefName = PreferenceKeys.FreeValue;
}
