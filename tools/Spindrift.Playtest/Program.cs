/*
 * Builds the command line of the tool and runs the command that the arguments name. The shots and
 * bundles commands are put together here from their own arguments, while the bench, spin path,
 * soak and window commands come ready made from their Create methods. Each action's result becomes
 * the exit code.
 */
using System.CommandLine;
using Spindrift.Playtest.Bench;
using Spindrift.Playtest.Bench.Window;
using Spindrift.Playtest.Shots;
using Spindrift.Playtest.Soak;

namespace Spindrift.Playtest;

internal static class Program
{
    private static int Main(string[] args)
    {
        var folder = new Argument<DirectoryInfo>("dir") { Description = "Folder for the pictures." };
        var only = new Option<string?>("--only") { Description = "Only the shots whose name contains this." };
        var shots = new Command("shots", "Play to every screen and popup and save each as a 540×960 PNG.")
        {
            folder,
            only,
        };
        // The folder is a required argument, hence the null-forgiving mark; the filter is optional
        // and reaches the runner as null when it is left out.
        shots.SetAction(parse => ShotRunner.Run(parse.GetValue(folder)!, parse.GetValue(only)));
        var content = new Argument<DirectoryInfo>("content") { Description = "The game's content folder." };
        var bundles = new Command("bundles", "Pack the downloadable bundles from the content folder.") { content };
        bundles.SetAction(parse => BundleCommand.Run(parse.GetValue(content)!));
        var root = new RootCommand("Plays the game without a window: pictures of every screen, and measurements.")
        {
            shots,
            bundles,
            BenchCommand.Create(),
            SpinPath.Create(),
            SoakCommand.Create(),
            WindowCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
