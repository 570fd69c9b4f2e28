/*
 * Checks stored preferences and the choice of server on a BareHost, which runs nodes and frames
 * without a World behind it.
 */
using Spindrift.Engine;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Preferences;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class PreferencesTests
{
    [Fact]
    public void Both_preference_components_share_one_stored_value_which_starts_empty()
    {
        using var host = new BareHost();
        PlayerPrefsManager? first = null;
        SaveAndLoadPreferences? second = null;
        host.Run(() =>
            host.Scene.Add(
                new Node("Prefs").With(first = new PlayerPrefsManager()),
                new Node("Save").With(second = new SaveAndLoadPreferences())
            )
        );
        host.Frames(1);

        // Despite its name, the overload without an argument reads the value; the one with an
        // argument writes it.
        var before = first!.SetPlayerPrefValue();
        host.Run(() => first.SetPlayerPrefValue("tide"));

        Assert.Equal("", before);
        Assert.Equal("tide", second!.SetPlayerPrefValue());
        // The component puts itself into the host's slots, where other code finds it.
        Assert.Same(first, host.Host.Slots.Get<PlayerPrefsManager>());
    }

    [Fact]
    public void A_version_document_that_cannot_be_fetched_gives_an_error_choice()
    {
        using var host = new BareHost();
        // Points the launch at a local port where no server is expected, so the fetch fails.
        // GetServer must report that through its callback as Error rather than throw or stay
        // silent.
        host.Host.Slots.Set(new GameLaunch { Server = new Uri("http://127.0.0.1:1") });
        ServerType? type = null;

        host.Run(() => VersionManager.GetServer(t => type = t));
        host.Until(() => type is not null);

        Assert.Equal(ServerType.Error, type);
    }
}
