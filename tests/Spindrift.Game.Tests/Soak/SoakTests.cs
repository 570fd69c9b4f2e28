using Spindrift.Testing;
using Spindrift.Testing.Soak;

namespace Spindrift.Game.Tests.Soak;

public sealed class SoakTests
{
    [Fact]
    public void A_planted_screen_without_a_way_out_fails_the_soak_and_the_seed_repeats_it()
    {
        using var pictures = new TempFolder("spindrift-soak-pictures");
        string Failure()
        {
            using var output = new StringWriter();
            using var run = new SoakRun(
                new SoakOptions
                {
                    Seed = 1,
                    Minutes = 2,
                    Plant = SoakPlant.DeadEnd,
                    PictureFolder = pictures.Path,
                    Output = output,
                }
            );
            var tally = run.Run();
            Assert.Single(tally.Failures);
            Assert.StartsWith("soak seed=1 spins=", output.ToString().TrimEnd().Split('\n')[^1]);
            Assert.True(File.Exists(Path.Combine(pictures.Path, "soak-1.png")));
            Assert.StartsWith("no way back to a wheel that spins", tally.Failures[0]);
            return output.ToString();
        }

        var first = Failure();

        // The same failure after the same last actions, at the same moment of game time.
        Assert.Equal(first, Failure());
    }
}
