/*
 * Defines the command line and turns parsed options into a call to Launcher: the bare command
 * plays the game, and serve runs the server alone. No action runs until Invoke, and the number
 * Launcher returns becomes the exit code. ServerAddress checks the address during parsing, so a
 * bad one is reported before Launcher is called.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Spindrift;

internal static class Program
{
    private static int Main(string[] args)
    {
        var data = new Option<DirectoryInfo?>("--data")
        {
            Description = "Folder for this player's data (default: the user's application-data folder).",
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "Play on a shared server at this address instead of the built-in one.",
            CustomParser = ServerAddress,
        };
        var link = new Option<string?>("--link") { Description = "Open the game through an invite link." };
        var root = new RootCommand("Spindrift: spin the wheel, raid your rivals, build a chain of islands.")
        {
            data,
            server,
            link,
        };
        // Without --server the address is null, which makes Launcher start the built-in server.
        root.SetAction(parse =>
            Launcher.Play(
                new LaunchOptions(DataFolder(parse.GetValue(data)), parse.GetValue(server), parse.GetValue(link))
            )
        );

        // The default is a loopback address, reachable from this machine only.
        var urls = new Option<string>("--urls")
        {
            Description = "Addresses to listen on.",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        // A separate option from the root's --data despite the shared name; each action must read
        // its own.
        var serveData = new Option<DirectoryInfo?>("--data")
        {
            Description = "Folder for the server's database and keys.",
        };
        var serveContent = new Option<DirectoryInfo?>("--content")
        {
            Description =
                "Folder of the game's configuration to serve, such as a copy with other league seasons "
                + "(default: the one installed with the game).",
        };
        var serve = new Command("serve", "Run the game server alone, for several players to share.")
        {
            urls,
            serveData,
            serveContent,
        };
        // Without --data this is the folder the built-in server uses in a default game. With
        // --data X the server uses X itself, while the game puts its server in X/server.
        serve.SetAction(parse =>
            Launcher.Serve(
                parse.GetValue(urls)!,
                DataFolder(parse.GetValue(serveData), "server"),
                parse.GetValue(serveContent)?.FullName
            )
        );
        root.Subcommands.Add(serve);

        return root.Parse(args).Invoke();
    }

    /// <summary>An http or https address; anything else is told as a usage error, not thrown at the player.</summary>
    private static Uri? ServerAddress(ArgumentResult result)
    {
        var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // The scheme test matters because "localhost:5080" parses as an absolute address whose
        // scheme is "localhost".
        if (
            Uri.TryCreate(token, UriKind.Absolute, out var address)
            && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        )
            return address;
        // The error stops the action from running, so this null is not taken for "no server
        // given".
        result.AddError($"--server needs an http or https address, such as http://example.org:5080, not '{token}'.");
        return null;
    }

    /// <summary>The folder given, as it is; without one, <paramref name="sub"/> of the player's default folder.</summary>
    private static string DataFolder(DirectoryInfo? chosen, string? sub = null)
    {
        if (chosen is not null)
            return chosen.FullName;
        // Create makes the system folder when it is missing; otherwise the lookup would return an
        // empty string and the path would become relative.
        var folder = Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Spindrift"
        );
        return sub is null ? folder : Path.Combine(folder, sub);
    }
}
