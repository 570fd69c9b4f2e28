/*
 * Checks what the server keeps on disk and how it treats what it finds there at the start: player
 * records, the database file, the keys file, the configuration and the content it serves. Tests of
 * a failing start call ServerHost directly and expect a ServerStartException; the others go
 * through TestServer. CopyContent supplies a configuration that can be broken without touching the
 * repository.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Spindrift.Server.Config;
using Spindrift.Testing;

namespace Spindrift.Server.Tests;

public sealed class StorageTests
{
    [Fact]
    public async Task What_was_answered_is_still_there_after_a_restart()
    {
        await using var server = await TestServer.StartAsync();
        string id;
        // The inner block disconnects the player before the restart, so what is read later comes
        // through a new connection.
        await using (var p = await server.JoinAsync("keeper"))
        {
            id = p.Id;
            await p.SendAsync(
                "IncrementUserData",
                extra: new JsonObject { ["key"] = "UserResources.Gems", ["value"] = 7 }
            );
        }

        // The restart keeps the data folder and the clock, so the record can only come back from
        // what was stored.
        await server.RestartAsync();

        await using var again = await server.JoinAsync("keeper");
        Assert.Equal(id, again.Id);
        // A new player has 50 gems, and the 7 added make 57.
        Assert.Equal(57, (await again.RecordAsync())["UserResources"]!["Gems"]!.GetValue<double>());
    }

    [Fact]
    public async Task A_damaged_database_or_a_taken_port_stops_the_start_with_one_line_and_keeps_the_files()
    {
        using var data = new TempFolder("spindrift-damaged-");
        var file = Path.Combine(data.Path, "spindrift.db");
        // Random bytes stand in for a damaged database. The fixed seed makes them the same on each
        // run.
        var garbage = new byte[8192];
        new Random(3).NextBytes(garbage);
        await File.WriteAllBytesAsync(file, garbage);
        var options = TestServer.Options(data.Path, Testing.Content.Repository, TimeProvider.System);

        var damaged = await Assert.ThrowsAsync<ServerStartException>(() =>
            ServerHost.StartAsync(options, CancellationToken.None)
        );
        Assert.Contains("spindrift.db", damaged.Message);
        Assert.DoesNotContain('\n', damaged.Message);
        // The start must neither repair nor replace the file: its bytes have to be exactly those
        // written above.
        Assert.Equal(garbage, await File.ReadAllBytesAsync(file));

        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        // A fresh folder keeps the damaged database out of this start, leaving the taken port as
        // the reason it fails.
        using var fresh = new TempFolder("spindrift-port-");
        var busy = await Assert.ThrowsAsync<ServerStartException>(() =>
            ServerHost.StartAsync(
                TestServer.Options(fresh.Path, Testing.Content.Repository, TimeProvider.System) with
                {
                    Urls = $"http://127.0.0.1:{port}",
                },
                CancellationToken.None
            )
        );
        Assert.Contains(port.ToString(), busy.Message);
    }

    [Fact]
    public void A_first_start_that_dies_while_writing_its_keys_leaves_no_keys_file_and_the_next_start_makes_them_whole()
    {
        using var data = new TempFolder("spindrift-keys-");
        var keys = Path.Combine(data.Path, ServerSecrets.FileName);

        // The callback replaces the writing step: it flushes half a JSON object and then throws,
        // as a full disk would. The exception must reach the caller, and no file may remain under
        // the final name, where the next start would take it for finished keys.
        Assert.Throws<IOException>(() =>
            ServerSecrets.LoadOrCreate(
                data.Path,
                (stream, _) =>
                {
                    stream.Write("{\"TokenKey\":\"ab"u8);
                    stream.Flush();
                    throw new IOException("the disk is full");
                }
            )
        );
        Assert.False(File.Exists(keys));

        var made = ServerSecrets.LoadOrCreate(data.Path);
        // The second call finds the file and must give equal keys, which shows that they were
        // stored whole and are not made anew each time.
        Assert.Equal(made, ServerSecrets.LoadOrCreate(data.Path));
        // Only the owner may read or write the keys. Windows has no such file modes, and asking
        // for them there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keys));
    }

    [Theory]
    [InlineData("Wheel_SliceChance", "Wheel_SliceChance.Slice3")]
    [InlineData("TotalIslands", "TotalIslands")]
    [InlineData("Island_BuildCosts", "Island_BuildCosts[9]")]
    public async Task A_bad_configuration_key_is_named_when_the_server_starts(string broken, string named)
    {
        using var content = CopyContent();
        using var data = new TempFolder("spindrift-config-");
        var path = Path.Combine(content.Path, "config", "game.json");
        var document = JsonNode.Parse(await File.ReadAllTextAsync(path))!.AsObject();
        // Each case puts a value of the wrong kind under one key: an array for a slice's chance,
        // text for a number, or an array inside a cost list.
        switch (broken)
        {
            case "Wheel_SliceChance":
                document[broken]!["Slice3"] = new JsonArray(1, 2);
                break;
            case "TotalIslands":
                document[broken] = "ten";
                break;
            default:
                // The index counts from 0, so this is the tenth entry. The expected name stops at
                // that entry and leaves out the position inside it.
                document[broken]![9]![0] = new JsonArray(1, 2);
                break;
        }
        await File.WriteAllTextAsync(path, document.ToJsonString());

        var error = await Assert.ThrowsAsync<ServerStartException>(() =>
            ServerHost.StartAsync(
                TestServer.Options(data.Path, content.Path, TimeProvider.System),
                CancellationToken.None
            )
        );

        Assert.Contains($"\"{named}\"", error.Message);
    }

    [Fact]
    public async Task The_configuration_version_document_and_files_are_served_and_paths_are_refused()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("reader");
        using var http = new HttpClient { BaseAddress = server.Url };

        // A version the server does not know must still bring the whole document.
        var meta = await p.SendRawAsync("GetMetaJson", new JsonObject { ["version"] = "no-such-version" });
        var versions = JsonNode.Parse(
            await http.GetStringAsync("/callback/spndrft00001/gameversion/0f3c9a7d52e14b6a8c1d2e3f4a5b6c7d")
        );

        Assert.Equal(10, JsonNode.Parse(meta.ScriptData!)!["json"]!["TotalIslands"]!.GetValue<int>());
        Assert.Equal("1.0.0", versions!["result"]!["BuildVersionLive"]!.GetValue<string>());
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("/callback/wrong/gameversion/wrong")).StatusCode);
        // Both paths try to climb out of their folder with encoded characters, and get the same
        // 404 as an unknown address.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("/images/..%2Fconfig%2Fserver.json")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("/bundles/%2E%2E")).StatusCode);
    }

    /// <summary>
    /// Copies the files lying directly in the two folders, without subfolders, into a new folder
    /// that the caller must dispose.
    /// </summary>
    private static TempFolder CopyContent()
    {
        var target = new TempFolder("spindrift-content-");
        foreach (var folder in new[] { "config", "server" })
        {
            // File.Copy does not create folders, so the target has to exist first.
            Directory.CreateDirectory(Path.Combine(target.Path, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(Testing.Content.Repository, folder)))
            {
                File.Copy(file, Path.Combine(target.Path, folder, Path.GetFileName(file)));
            }
        }
        return target;
    }
}
