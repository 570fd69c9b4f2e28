using Spindrift.Game.App;

namespace Spindrift.Game.Data.Preferences;

/// <summary>
/// Keeps one free text value in the stored preferences; the first one of a kind enabled serves the running game
/// and outlives scene loads.
/// </summary>
public abstract class StoredTextPreference<TSelf> : MVCElement
    where TSelf : StoredTextPreference<TSelf>
{
    public static TSelf? instance => Engine.Host.Current?.Slots.Get<TSelf>();

    public void CreateAllPlayerPreferences() { }

    public void SetPlayerPrefValue(string desiredString)
    {
        Host.Preferences.SetString(PreferencesConstants.playerPrefName, desiredString);
        Host.Preferences.Save();
    }

    /// <summary>The stored value, empty when none is stored.</summary>
    public string SetPlayerPrefValue() => Host.Preferences.GetString(PreferencesConstants.playerPrefName);

    protected override void OnEnable()
    {
        if (Host.Slots.Get<TSelf>() is not null)
            return;
        Host.Slots.Set((TSelf)this);
        Host.Scenes.KeepAcrossLoads(Node);
    }
}
