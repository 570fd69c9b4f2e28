using System.Net;
using System.Text.Json.Nodes;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Server.Tests;

/// <summary>What the server serves each build: its remote values, its configuration document, or the update panel.</summary>
public sealed class BuildTests
{
    private const string Callback = "/callback/spndrft00001/remoteconfig/0f3c9a7d52e14b6a8c1d2e3f4a5b6c7d";

    [Fact]
    public async Task A_build_takes_up_its_served_version_and_asks_for_that_configuration_document()
    {
        using var content = ContentWith(
            """{ "Defaults": { "version": "1.0.0" }, "Builds": { "1.0.0": { "version": "1.1.0" } } }"""
        );
        var named = JsonNode.Parse(File.ReadAllText(Path.Combine(content.Path, "config", "game.json")))!.AsObject();
        named["MaxSpins"] = 70;
        File.WriteAllText(Path.Combine(content.Path, "config", "game.1.1.0.json"), named.ToJsonString());
        using var world = new World(content.Path);
        var player = world.Join();
        using var http = new HttpClient { BaseAddress = world.ServerUrl };

        var before = player.Run(() => MetaDB.CurVersion);
        player.Call(done => RemoteConfigPlugin.Instance.LoadRemoteConfig(done));
        var config = new JSONManager(player.Call<string>(done => MetaDB.GetJson(done, null)));

        Assert.Equal((BuildSettings.ApplicationVersion, "1.1.0"), (before, player.Run(() => MetaDB.CurVersion)));
        Assert.Equal("1.1.0", player.Wire.LastSent("GetMetaJson")["version"]!.GetValue<string>());
        Assert.Equal(70, config.GetIntField("MaxSpins"));
        Assert.Equal("""{"version":"1.0.0"}""", await http.GetStringAsync(Callback + "?build=7.7.7"));
        Assert.Equal(
            HttpStatusCode.NotFound,
            (await http.GetAsync("/callback/spndrft00001/remoteconfig/x")).StatusCode
        );
    }

    [Fact]
    public void Without_the_remote_values_a_build_asks_for_its_own_version_and_gets_the_default_document()
    {
        using var world = new World();
        var player = world.Join();
        player.Run(() =>
            player.Host.Slots.Set(new GameLaunch { Server = new Uri($"http://127.0.0.1:{Loopback.FreePort()}/") })
        );

        player.Call(done => RemoteConfigPlugin.Instance.LoadRemoteConfig(done));
        var config = new JSONManager(player.Call<string>(done => MetaDB.GetJson(done, null)));

        Assert.Equal(
            BuildSettings.ApplicationVersion,
            player.Wire.LastSent("GetMetaJson")["version"]!.GetValue<string>()
        );
        Assert.Equal(50, config.GetIntField("MaxSpins"));
    }

    [Fact]
    public void A_start_from_a_build_older_than_the_server_serves_shows_the_update_panel_and_changes_nothing()
    {
        using var world = new World();
        var player = world.Join();
        var id = player.Id;
        var stored = player.Stored["PlayerStatus"]!["GameVersion"]!.GetValue<int>();

        player.Run(() => UserDB.UpdateUser(new SocialInfo(), 1, 0, (_, _) => { }, null));
        player.Until(() => player.Overlay.Popups.Count == 1);

        Assert.Equal(["network_updateVersion"], player.Overlay.Popups);
        Assert.True(player.Overlay.PopupStays);
        Assert.Equal(stored, world.Stored(id)["PlayerStatus"]!["GameVersion"]!.GetValue<int>());
    }

    [Theory]
    [InlineData("""{ "Defaults": { "verison": "1.0.0" }, "Builds": {} }""", "Defaults.verison")]
    [InlineData("""{ "Defaults": {}, "Builds": { "1.0.0": { "version": 2 } } }""", "Builds.1.0.0.version")]
    [InlineData("""{ "Defaults": {}, "Builds": { "latest": {} } }""", "Builds.latest")]
    [InlineData("""{ "Defaults": {}, "Builds": [] }""", "Builds")]
    [InlineData("""{ "Defaults": {}, "Builds": {}, "Users": {} }""", "Users")]
    public async Task A_bad_remote_value_is_named_when_the_server_starts(string document, string named)
    {
        using var content = ContentWith(document);
        using var data = new TempFolder("spindrift-remote-");
        var error = await Assert.ThrowsAsync<ServerStartException>(() =>
            ServerHost.StartAsync(
                TestServer.Options(data.Path, content.Path, TimeProvider.System),
                CancellationToken.None
            )
        );

        Assert.Contains($"\"{named}\"", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>The shipped configuration, rivals and texts, with remote values of the test's own.</summary>
    private static TempFolder ContentWith(string remote)
    {
        var target = new TempFolder("spindrift-content-");
        foreach (var folder in new[] { "config", "server", "texts" })
        {
            Directory.CreateDirectory(Path.Combine(target.Path, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(Testing.Content.Repository, folder)))
            {
                File.Copy(file, Path.Combine(target.Path, folder, Path.GetFileName(file)));
            }
        }
        File.WriteAllText(Path.Combine(target.Path, "config", Config.RemoteConfig.FileName), remote);
        return target;
    }
}
