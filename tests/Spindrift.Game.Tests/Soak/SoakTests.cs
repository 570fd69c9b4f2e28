using Spindrift.Testing;
using Spindrift.Testing.Soak;

namespace Spindrift.Game.Tests.Soak;

public sealed class SoakTests
{
    private static (SoakTally Tally, string Output) Planted(SoakPlant plant, string pictures)
    {
        using var output = new StringWriter();
        using var run = new SoakRun(
            new SoakOptions
            {
                Seed = 1,
                Minutes = 2,
                Plant = plant,
                PictureFolder = pictures,
                Output = output,
            }
        );
        return (run.Run(), output.ToString());
    }

    [Fact]
    public void A_planted_screen_without_a_way_out_fails_the_soak_and_the_seed_repeats_it()
    {
        using var pictures = new TempFolder("spindrift-soak-pictures");
        string Failure()
        {
            var (tally, output) = Planted(SoakPlant.DeadEnd, pictures.Path);
            Assert.Single(tally.Failures);
            Assert.StartsWith("soak seed=1 spins=", output.TrimEnd().Split('\n')[^1]);
            Assert.True(File.Exists(Path.Combine(pictures.Path, "soak-1.png")));
            Assert.StartsWith("no way back to a wheel that spins", tally.Failures[0]);
            return output;
        }

        var first = Failure();

        // The same failure after the same last actions, at the same moment of game time.
        Assert.Equal(first, Failure());
    }

    /// <summary>
    /// A dead end in one of the game's own screens, and a start-up left running with the wheel's panel away while
    /// the spin button still takes taps: each is caught, and named for what it is.
    /// </summary>
    [Theory]
    [InlineData(SoakPlant.NewsDeadEnd, "no way back to a wheel that spins", "reaches 'News")]
    [InlineData(SoakPlant.StalledStartup, "the start-up queue was left running", "takes taps")]
    public void A_planted_fault_in_the_game_s_own_parts_fails_the_soak_with_its_name(
        SoakPlant plant,
        string failure,
        string state
    )
    {
        using var pictures = new TempFolder("spindrift-soak-pictures");
        var (tally, output) = Planted(plant, pictures.Path);

        Assert.StartsWith(failure, Assert.Single(tally.Failures));
        Assert.Contains(state, output.Split('\n').First(l => l.StartsWith("state: ", StringComparison.Ordinal)));
    }
}
