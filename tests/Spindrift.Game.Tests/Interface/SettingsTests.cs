/*
 * Drives the settings popup, the first-language choice, the rating prompt and the side menu on an
 * InterfaceStage built afresh in each test. Screens are built and opened inside stage.Run, then
 * frames or seconds are played so that slides and popups settle before a tap. Taps and reads go
 * through the stage's Finger by node name, while stored choices are read back from the host's
 * Preferences. What one test stores is therefore not there for the next.
 */
using System.Globalization;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Settings;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Services;
using Spindrift.Game.Tests.Services;
using Spindrift.Testing;
using SettingsStore = Spindrift.Game.Interface.Settings.Settings;

namespace Spindrift.Game.Tests.Interface;

public sealed class SettingsTests
{
    /// <summary>
    /// The amount is past the range of an int and has a fraction, so the side menu test can tell
    /// cutting from rounding: 3,000,000,000.7 must read 3,000,000,000, where rounding would give
    /// 3,000,000,001.
    /// </summary>
    private static FixedWallet Wallet() => new(others: 12) { Amounts = { [HudResource.Coins] = 3_000_000_000.7 } };

    private static FixedProfile Profile() => new("abc123", "Ana Maria");

    [Fact]
    public void The_switches_apply_and_store_and_the_popup_opens_as_they_were_left()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var settings = stage.Run(() => SettingsScreens.BuildSettings(stage.Canvas, Profile(), "2.3.4"));
        stage.Frames(1);
        stage.Run(() => settings.Open());
        stage.Seconds(0.5);

        stage.Finger.Tap("MusicRowToggle");
        stage.Finger.Tap("SoundRowToggle");

        Assert.True(stage.Sound.isMusicMute);
        Assert.True(stage.Sound.isSFXMute);
        // The fallback of 1 differs from the expected 0, so a key that was never written fails
        // here instead of passing by default.
        Assert.Equal(0, stage.Host.Preferences.GetInt(SettingsStore.PP_MusicKey, 1));
        Assert.Equal(0, stage.Host.Preferences.GetInt(SettingsStore.PP_SoundKey, 1));
        // The id is shown in capitals and split after the fourth character: abc123 reads ABC1 23.
        Assert.Equal(
            ("Ana Maria", "ABC1 23", "Version 2.3.4"),
            (stage.Finger.Reads("PlayerName"), stage.Finger.Reads("PlayerId"), stage.Finger.Reads("Version"))
        );

        // The same popup object is closed and opened again, so its toggles have to agree with the
        // muted state on a second opening too.
        stage.Finger.Tap("Close");
        stage.Seconds(0.5);
        stage.Run(() => settings.Open());
        stage.Seconds(0.5);
        Assert.False(settings.m_musicToggle.IsOn);
        Assert.False(settings.m_sfxToggle.IsOn);
    }

    [Fact]
    public void Choosing_a_language_switches_the_texts_of_open_screens()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var settings = stage.Run(() => SettingsScreens.BuildSettings(stage.Canvas, Profile(), "1.0.0"));
        stage.Frames(1);
        stage.Run(() => settings.Open());
        stage.Seconds(0.5);

        stage.Finger.Tap("LanguageNext");
        stage.Frames(10);

        // The popup stays open across the switch, so these reads show that texts already on screen
        // are replaced, the version line with its number filled in among them.
        Assert.Equal("Português", stage.Finger.Reads("LanguageName"));
        Assert.Equal("Definições", stage.Finger.Reads("Title"));
        Assert.Equal("Sair", stage.Finger.Reads("Logout"));
        Assert.Equal("Versão 1.0.0", stage.Finger.Reads("Version"));
        Assert.Equal(Language.Portuguese, stage.Host.Preferences.GetInt(SettingsStore.PP_LanguageKey));
    }

    [Fact]
    public void Stored_switches_mute_the_sound_manager_at_start()
    {
        using var stage = new InterfaceStage();
        // Only the music key is written, and before Initialize reads it. The sound key stays
        // missing, which must leave the effects unmuted.
        stage.Host.Preferences.SetInt(SettingsStore.PP_MusicKey, 0);

        stage.Run(() => stage.Canvas.AddComponent(new SettingsStore()).Initialize());
        stage.Frames(1);

        Assert.True(stage.Sound.isMusicMute);
        Assert.False(stage.Sound.isSFXMute);
    }

    [Theory]
    [InlineData("fr-FR", 14)]
    [InlineData("pt-BR", 28)]
    [InlineData("en-GB", 10)]
    public void The_first_language_is_the_devices_and_is_kept(string culture, int id)
    {
        using var stage = new InterfaceStage();
        var previous = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(id, SettingsStore.GetCurrentLanguage(stage.Host));
            // The device's language changes after the first call. An fr-FR device that got 14 must
            // still get 14 under de-DE, so the second answer has to come from what the first call
            // kept.
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(id, SettingsStore.GetCurrentLanguage(stage.Host));
        }
        finally
        {
            // Restored even when an assertion throws, as later tests on this thread would
            // otherwise run under the changed culture.
            CultureInfo.CurrentUICulture = previous;
        }
    }

    [Fact]
    public void Rate_us_is_offered_until_accepted_once_and_reports_each_answer_without_common_parameters()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var events = new AnalyticsRecorder();
        var rate = stage.Run(() =>
        {
            stage.Canvas.Add(
                new Engine.Node("Analytics").With(new AnalyticsPlugin { island = () => null, analytics = events })
            );
            return SettingsScreens.BuildRateUs(stage.Canvas, () => false);
        });
        stage.Frames(1);
        var closed = 0;

        stage.Run(() => rate.Open(() => closed++));
        stage.Seconds(0.5);
        stage.Finger.Tap("NotNow");
        stage.Seconds(0.5);
        stage.Run(() => rate.Open(() => closed++));
        stage.Seconds(0.5);
        Assert.False(rate.m_stars.ActiveSelf);
        stage.Finger.Tap("Rate");
        stage.Seconds(0.5);
        // The third opening comes after the acceptance: no popup shows, yet the callback still
        // runs, which brings closed to 3 with only two answers tapped.
        stage.Run(() => rate.Open(() => closed++));

        Assert.Equal(3, closed);
        Assert.False(rate.Popup.IsOpen);
        Assert.Empty(stage.Screens.Screens);
        // An event that carries values gets a suffix, so this one comparison checks the order, the
        // number and the bareness of the events. The third opening adds none.
        Assert.Equal(
            ["RateUs_Offered", "RateUs_Closed", "RateUs_Offered", "RateUs_Accepted"],
            events.Events.Select(e => e.Values.Count == 0 ? e.Name : e.Name + "+parameters")
        );
    }

    [Fact]
    public void The_side_menu_shows_coins_whole_and_exact_and_its_button_waits_for_the_slide()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var menu = stage.Run(() =>
        {
            var hud = TopHud.Build(Wallet());
            stage.Canvas.Add(hud);
            return SideMenu.Build(stage.Canvas, hud.Menu.Button, hud.MenuBadge, Wallet(), Profile(), []);
        });
        stage.Frames(2);

        stage.Run(() =>
        {
            menu.FillDataOptionsMenu();
            menu.MovePanel(goOpen: true, goHide: false, instant: false);
        });
        stage.Frames(1);
        // One frame into the slide the button must refuse a tap; a second later it takes one
        // again.
        Assert.False(stage.Finger.CanTap("Menu"));
        stage.Seconds(1);

        Assert.Equal("3,000,000,000", stage.Finger.Reads("MenuCoins"));
        Assert.Equal("Ana Maria", stage.Finger.Reads("MenuPlayerName"));
        Assert.True(stage.Finger.CanTap("Menu"));
        // The instant move is checked with no frames played in between, so hiding the panel and
        // freeing the button must both happen within the call.
        stage.Run(() => menu.MovePanel(goOpen: false, goHide: true, instant: true));
        Assert.Null(stage.Finger.Find("MenuCoins"));
        Assert.True(stage.Finger.CanTap("Menu"));
    }
}
