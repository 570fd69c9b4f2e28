/*
 * Connects the settings widgets to the stored preferences, the sound manager and the localization.
 * Open copies the current state into the widgets; after that, the handlers wired in Awake run a
 * Setup method on each change, which reads the widget again and ignores the event's argument.
 * Sound and music are stored under the keys that Settings reads in ApplyWhenReady, while the
 * language goes through SwitchLanguage.
 */
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Interface.Widgets;

namespace Spindrift.Game.Interface.Settings;

/// <summary>
/// The settings popup: the player's name, id and the game's version, the sound and music switches, the language
/// choice and the logout. The switches apply and store at once; a language is switched when chosen.
/// </summary>
public sealed class SettingsHUDHandler : MVCElement
{
    public const string LastLoginKey = "AccountLogin_LastLogin";

    public required Popup Popup { get; init; }

    public required Label m_userName { get; init; }

    public required Label m_uid { get; init; }

    public required Label m_versionNumber { get; init; }

    public required Toggle m_sfxToggle { get; init; }

    public required Toggle m_musicToggle { get; init; }

    public required UISelectableText m_selectableText { get; init; }

    public required IPlayerProfile Profile { get; init; }

    /// <summary>The game's version, shown after the word for it: "Version 1.0.0".</summary>
    public string Version { get; init; } = "1.0.0";

    /// <summary>Signs out of every account and restarts at the login screen; the login owns it.</summary>
    public event Action? LogoutRequested;

    protected override void Awake()
    {
        m_sfxToggle.Changed += _ => SetupSound();
        m_musicToggle.Changed += _ => SetupMusic();
        m_selectableText.OnChangeEvent += _ => SetupLanguage();
    }

    public void Open()
    {
        var preferences = Host.Preferences;
        Popup.Open();
        // The name is delivered through a callback, so the label is written when the profile calls
        // back, not necessarily before Open returns.
        Profile.GetDisplayName(name => m_userName.Text = TextEscapes.DecodeUnicode(name));
        m_uid.Text = PlayerIdText.Readable(Profile.PlayerId);
        m_versionNumber.ShowLocalized(() => $"{Localization.GetText("settings_version")} {Version}");
        // A missing key counts as on, matching ApplyWhenReady in Settings. SetSilently is used
        // because a Changed event would run SetupSound and store the value just read.
        m_sfxToggle.SetSilently(preferences.GetInt(Settings.PP_SoundKey, Settings.On) == Settings.On);
        m_musicToggle.SetSilently(preferences.GetInt(Settings.PP_MusicKey, Settings.On) == Settings.On);
        var languages = Localization.Running.GetAvailableLanguages;
        m_selectableText.Texts.Clear();
        m_selectableText.Texts.AddRange(languages.Select(l => l.Name));
        var current = Localization.Running.CurrentLanguage;
        // IndexOf gives -1 when the current language is not among the names; Math.Max turns that
        // into 0, so the first language is shown.
        m_selectableText.Setup(Math.Max(0, m_selectableText.Texts.IndexOf(current)));
    }

    public void Close() => Popup.Close();

    public void SetupSound()
    {
        var on = m_sfxToggle.IsOn;
        // There may be no sound manager yet. The choice is still stored below, and ApplyWhenReady
        // applies it once the manager exists.
        var sound = SoundManager.instance;
        if (on)
            sound?.UnMuteSFX();
        else
            sound?.MuteSFX();
        Host.Preferences.SetInt(Settings.PP_SoundKey, on ? Settings.On : 0);
    }

    public void SetupMusic()
    {
        var on = m_musicToggle.IsOn;
        var sound = SoundManager.instance;
        if (on)
            sound?.UnMuteMusic();
        else
            sound?.MuteMusic();
        Host.Preferences.SetInt(Settings.PP_MusicKey, on ? Settings.On : 0);
    }

    public void SetupLanguage()
    {
        var chosen = m_selectableText.Selected;
        var languages = Localization.Running.GetAvailableLanguages;
        // The widget knows only names, so the name is matched back to a language to get its id;
        // without a match nothing is switched.
        if (languages.FirstOrDefault(l => l.Name == chosen) is { } language)
            Localization.Instance!.SwitchLanguage(language.Id);
    }

    public void Logout()
    {
        Host.Preferences.SetInt(LastLoginKey, 0);
        Popup.Close();
        LogoutRequested?.Invoke();
    }
}
