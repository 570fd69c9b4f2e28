/*
 * Plays the catalogue's shots one by one, saves each as a PNG and turns the failures into an exit
 * code. One shot's failure does not stop the rest.
 */
namespace Spindrift.Playtest.Shots;

/// <summary>Plays each shot on its own fresh host and saves it; a shot that logs an error fails the run.</summary>
internal static class ShotRunner
{
    /// <summary>
    /// A null filter plays the whole catalogue; otherwise the name must contain the text, case
    /// included.
    /// </summary>
    public static int Run(DirectoryInfo folder, string? only)
    {
        folder.Create();
        var failures = 0;
        var taken = 0;
        foreach (
            var shot in ShotCatalog.All.Where(s => only is null || s.Name.Contains(only, StringComparison.Ordinal))
        )
        {
            using var stage = new ShotStage();
            try
            {
                shot.PlayTo(stage);
                stage.Save(Path.Combine(folder.FullName, shot.Name + ".png"));
                taken++;
            }
            catch (Exception exception)
            {
                failures++;
                Console.Error.WriteLine($"{shot.Name}: {exception.Message}");
                continue;
            }
            // Logged errors are counted singly, after the picture is saved: a shot with two adds
            // one to taken and two to failures.
            foreach (var error in stage.Errors)
            {
                failures++;
                Console.Error.WriteLine($"{shot.Name}: [{error.Tag}] {error.Message}");
            }
        }
        Console.WriteLine($"shots taken={taken} failures={failures}");
        return failures == 0 ? 0 : 1;
    }
}
