using System.CommandLine;
using Spindrift.Testing.Soak;

namespace Spindrift.Playtest.Soak;

/// <summary>
/// A random player for some minutes of game time, as fast as the machine allows, with a second player of the same
/// server who befriends, gifts and raids it. The last line is the tally, each group's total before its parts:
/// "soak seed=N spins=… attacks=… steals=… builds=… chests=… (won, opened, discarded) purchases=… daily=… videos=…
/// outOfSpins=… workers=… (hires, collects) pets=… missions=… (claimed, skipped) islands=… friends=… (invites,
/// rival raids) seasons=… (leagues, promotions, season prizes) tutorials=… newcomers=… tutorial quits=…
/// restarts=… failures=…";
/// a failure exits with 1.
/// </summary>
internal static class SoakCommand
{
    private const int DefaultMinutes = 30;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of every choice.", Required = true };
        var minutes = new Option<double>("--minutes")
        {
            Description = "Minutes of game time to play.",
            DefaultValueFactory = _ => DefaultMinutes,
        };
        var plant = new Option<SoakPlant>("--plant")
        {
            Description = "Plant a fault on purpose: DeadEnd, NewsDeadEnd or StalledStartup.",
        };
        var pictures = new Option<DirectoryInfo?>("--pictures")
        {
            Description = "Folder for the picture of a failure (the current folder by default).",
        };
        var trace = new Option<bool>("--trace") { Description = "Write every action to the error output." };
        var command = new Command("soak", "Play as a random player and fail on errors, dead ends and a wrong bar.")
        {
            seed,
            minutes,
            plant,
            pictures,
            trace,
        };
        command.SetAction(parse =>
            Run(
                new SoakOptions
                {
                    Seed = parse.GetValue(seed),
                    Minutes = parse.GetValue(minutes),
                    Plant = parse.GetValue(plant),
                    PictureFolder = parse.GetValue(pictures)?.FullName ?? ".",
                    Output = Console.Out,
                    Trace = parse.GetValue(trace) ? Console.Error : null,
                }
            )
        );
        return command;
    }

    private static int Run(SoakOptions options)
    {
        using var run = new SoakRun(options);
        return run.Run().Failures.Count == 0 ? 0 : 1;
    }
}
