using Spindrift.Game.App;

namespace Spindrift.Game.Data.Preferences;

/// <summary>Keeps one free text value in the stored preferences; the first one enabled serves the running game.</summary>
public sealed class SaveAndLoadPreferences : MVCElement
{
    public static SaveAndLoadPreferences? instance => Engine.Host.Current?.Slots.Get<SaveAndLoadPreferences>();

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
        if (Host.Slots.Get<SaveAndLoadPreferences>() is not null)
            return;
        Host.Slots.Set(this);
        Host.Scenes.KeepAcrossLoads(Node);
    }
}
