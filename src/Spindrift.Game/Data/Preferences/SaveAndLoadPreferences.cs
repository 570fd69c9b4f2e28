namespace Spindrift.Game.Data.Preferences;

/// <summary>One face of the stored free text value; it shares its key with <see cref="PlayerPrefsManager"/>.</summary>
public sealed class SaveAndLoadPreferences : StoredTextPreference<SaveAndLoadPreferences>;
