/*
 * Plays the whole game with a world0 bundle cut to half its length. The check must fail, show its
 * popup, fail again after the confirmation, and succeed once the file is whole. The test works on
 * a copy of the shipped content, so the damage stays in a temporary folder.
 */
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App.Bundles;

/// <summary>A download that fails in the whole game: its popup's button is the only way on.</summary>
public sealed class FailedDownloadPlayTests
{
    [Fact]
    public void Confirming_a_failed_download_starts_the_loading_again_and_a_sound_copy_then_reaches_the_wheel()
    {
        using var content = new TempFolder("spindrift-content");
        CopyFolder(World.ShippedContent, content.Path);
        var bundle = Path.Combine(content.Path, "bundles", "world0");
        var sound = File.ReadAllBytes(bundle);
        File.WriteAllBytes(bundle, sound[..(sound.Length / 2)]);
        using var data = new TempFolder();
        using var world = new World(content.Path);
        using var game = new GameStart(world, data.Path);
        var checksFailed = 0;
        // Counted atomically, so the number holds whichever thread writes the log entry.
        game.Host.Log.Written += entry =>
        {
            if (entry.Message == "The download of 'world0' failed.")
                Interlocked.Increment(ref checksFailed);
        };
        game.ToAccountPanel();
        game.Finger.Tap("Guest");

        game.Until(() => game.Finger.CanTap("DownloadOk"), "the download-failed popup");
        Assert.Equal(1, Volatile.Read(ref checksFailed));
        game.Finger.Tap("DownloadOk");
        // The confirmation starts the whole loading again, whose own check meets the spoilt copy once more.
        game.Until(() => Volatile.Read(ref checksFailed) == 2, "the restarted check");
        // The count is awaited first because the old popup's button might still be tappable and
        // pass for the new one.
        game.Until(() => game.Finger.CanTap("DownloadOk"), "the popup of the restarted check");

        // Restored before the tap, since the tap starts the check that must find it whole.
        File.WriteAllBytes(bundle, sound);
        game.Finger.Tap("DownloadOk");
        game.Until(() => game.Finger.CanTap("Spin"), "the wheel after the download succeeded");
    }

    /// <summary>
    /// The target must exist. Folders are made first because File.Copy doesn't create them.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}
