using System.Diagnostics;
using Spindrift.Testing;
using Spindrift.Testing.Load;

namespace Spindrift.Server.Tests;

/// <summary>The shipped program's options as a person types them in a shell.</summary>
public sealed class CommandLineTests
{
    private const int NoWindow = 2;
    private const int UsageError = 1;

    [Theory]
    [InlineData("http://127.0.0.1:5080", NoWindow, "No display")]
    [InlineData("https://islands.example", NoWindow, "No display")]
    [InlineData("islands.example:5080", UsageError, "--server needs an http or https address")]
    [InlineData("ftp://islands.example/", UsageError, "--server needs an http or https address")]
    public async Task A_server_address_is_played_on_or_told_as_a_usage_error(string address, int exit, string told)
    {
        using var data = new TempFolder("spindrift-options-");
        using var program = Start("--data", data.Path, "--server", address);

        var error = await program.StandardError.ReadToEndAsync().WaitAsync(Player.Wait);
        await program.StandardOutput.ReadToEndAsync();
        await program.WaitForExitAsync();

        Assert.Equal(exit, program.ExitCode);
        Assert.Contains(told, error);
        Assert.DoesNotContain("exception", error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task A_start_without_a_display_writes_nothing_and_points_to_the_server_alone()
    {
        using var parent = new TempFolder("spindrift-headless-");
        var data = Path.Combine(parent.Path, "player");
        using var program = Start("--data", data);

        var error = await program.StandardError.ReadToEndAsync().WaitAsync(Player.Wait);
        await program.StandardOutput.ReadToEndAsync();
        await program.WaitForExitAsync();

        Assert.Equal(NoWindow, program.ExitCode);
        Assert.Contains("No display", error);
        Assert.Contains("spindrift serve", error);
        Assert.Empty(Directory.EnumerateFileSystemEntries(parent.Path));
    }

    [Fact]
    public async Task Serve_keeps_its_database_in_the_folder_given()
    {
        using var data = new TempFolder("spindrift-serve-");

        using (await ServerProcess.StartAsync(data.Path, Player.Wait)) { }

        Assert.True(File.Exists(Path.Combine(data.Path, "spindrift.db")));
    }

    /// <summary>The program with no display to open its window on, so that it stops once its options are read.</summary>
    private static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "spindrift.dll"), .. arguments]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_VIDEO_DRIVER"] = "none";
        return Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
    }
}
