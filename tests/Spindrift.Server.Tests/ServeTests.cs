/*
 * Runs spindrift.dll as a process of its own and judges it from outside, by network answers,
 * console output and exit code. The player test starts it through ServerProcess, the other two
 * through Serve, which redirects both output streams. With a port chosen by the system,
 * ListeningAddress must read the address from the output before a client can connect.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Spindrift.Testing;
using Spindrift.Testing.Load;

namespace Spindrift.Server.Tests;

/// <summary>The shipped program's "serve" as a person starts it from a shell.</summary>
public sealed class ServeTests
{
    private const string VersionPath = "/callback/spndrft00001/gameversion/0f3c9a7d52e14b6a8c1d2e3f4a5b6c7d";

    [Fact]
    public async Task Two_players_on_one_serve_get_each_others_pushes()
    {
        using var data = new TempFolder("spindrift-shared-");
        using var serve = await ServerProcess.StartAsync(data.Path, Player.Wait);
        await using var ann = await Player.JoinAsync(serve.Url, TimeProvider.System, "ann-device");
        await using var ben = await Player.JoinAsync(serve.Url, TimeProvider.System, "ben-device");
        var code = (await ben.SendAsync("GetFriendCode"))["result"]!["SocialInfo"]!["FriendCode"]!.GetValue<string>();

        // Each push is caused by the other player's request: Ann's invitation reaches Ben, then
        // Ben's attack reaches Ann.
        await ann.SendAsync("SetFriendRequest", new JsonObject { ["receiverCode"] = code });
        var invite = ben.NextPush();
        await ben.SendAsync(
            "AttackTarget",
            new JsonObject
            {
                ["Target"] = ann.Id,
                ["IslandId"] = 0,
                ["BuildingId"] = 0,
                ["Cash"] = 0,
                ["Destroyed"] = 0,
                ["GameStatus"] = 20000,
            }
        );
        var attack = ann.NextPush();

        Assert.Equal(300, invite["code"]!.GetValue<int>());
        Assert.Equal(1, attack["code"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_port_in_use_is_told_in_one_line_and_the_program_fails()
    {
        // Port 0 lets the system pick a free port, which is known only after Start. The listener
        // stays open to the end of the test, so the program cannot bind that port.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        using var data = new TempFolder("spindrift-serve-");
        using var serve = Serve($"http://127.0.0.1:{port}", data.Path, []);

        await serve.WaitForExitAsync().WaitAsync(Player.Wait);
        // Both streams are joined, so the message may come from either. Blank lines are dropped,
        // and Assert.Single below then fails on a second line such as a stack trace.
        var said = (await serve.StandardOutput.ReadToEndAsync() + await serve.StandardError.ReadToEndAsync()).Split(
            '\n',
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
        );

        Assert.NotEqual(0, serve.ExitCode);
        Assert.Contains(port.ToString(), Assert.Single(said));
    }

    [Fact]
    public async Task An_https_address_is_served_with_the_certificate_of_the_standard_settings()
    {
        using var folder = new TempFolder("spindrift-tls-");
        var certificate = Path.Combine(folder.Path, "server.pfx");
        using (var key = RSA.Create(2048))
        {
            var request = new CertificateRequest(
                "CN=localhost",
                key,
                HashAlgorithmName.SHA256,
                RSASignaturePadding.Pkcs1
            );
            using var made = request.CreateSelfSigned(
                DateTimeOffset.UtcNow.AddDays(-1),
                DateTimeOffset.UtcNow.AddDays(1)
            );
            // The file must exist before the program starts, and its password must match the one
            // handed over in the environment below.
            await File.WriteAllBytesAsync(certificate, made.Export(X509ContentType.Pfx, "tide"));
        }
        using var data = new TempFolder("spindrift-serve-");
        // ASP.NET Core drops the ASPNETCORE_ prefix and reads each double underscore as a colon,
        // so these become Kestrel:Certificates:Default:Path and its Password.
        using var serve = Serve(
            "https://127.0.0.1:0",
            data.Path,
            new()
            {
                ["ASPNETCORE_Kestrel__Certificates__Default__Path"] = certificate,
                ["ASPNETCORE_Kestrel__Certificates__Default__Password"] = "tide",
            }
        );
        try
        {
            var address = await ListeningAddress(serve).WaitAsync(Player.Wait);
            // A self-signed certificate fails the usual chain check, so the callback takes its
            // place and decides by the subject alone.
            using var handler = new HttpClientHandler
            {
                ServerCertificateCustomValidationCallback = (_, served, _, _) => served?.Subject == "CN=localhost",
            };
            using var http = new HttpClient(handler) { BaseAddress = address };

            Assert.Equal("https", address.Scheme);
            Assert.Contains("BuildVersionLive", await http.GetStringAsync(VersionPath));
        }
        finally
        {
            // A listening server does not end by itself, and disposing a Process only releases its
            // handle. Waiting after the kill lets the program let go of its files before the
            // folders are deleted.
            serve.Kill();
            await serve.WaitForExitAsync();
        }
    }

    /// <summary>
    /// Expects spindrift.dll beside the test assembly and runs it with the host named by
    /// DOTNET_HOST_PATH, or else with "dotnet" from the search path. The caller owns the process
    /// and has to see that it ends.
    /// </summary>
    private static Process Serve(string urls, string dataFolder, Dictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "spindrift.dll"), "serve", "--urls", urls, "--data", dataFolder]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // These values are added to the inherited environment, replacing one of the same name.
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        return Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
    }

    private static async Task<Uri> ListeningAddress(Process serve)
    {
        const string Mark = "listening on ";
        while (await serve.StandardOutput.ReadLineAsync() is { } line)
        {
            var at = line.IndexOf(Mark, StringComparison.Ordinal);
            if (at >= 0)
            {
                return new Uri(line[(at + Mark.Length)..].Trim());
            }
        }
        throw new InvalidOperationException(
            "The server ended without listening: " + await serve.StandardError.ReadToEndAsync()
        );
    }
}
