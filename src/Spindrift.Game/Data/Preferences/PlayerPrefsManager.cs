namespace Spindrift.Game.Data.Preferences;

/// <summary>One face of the stored free text value; it shares its key with <see cref="SaveAndLoadPreferences"/>.</summary>
public sealed class PlayerPrefsManager : StoredTextPreference<PlayerPrefsManager>;
