/*
 * Copies the top-level files of the repository's config and server folders into a temporary
 * folder, optionally leaving out offers.json, so that a test can change them without touching the
 * repository.
 */
using Spindrift.Testing;

namespace Spindrift.Server.Tests;

/// <summary>A copy of the shipped configuration and server files that a test may break.</summary>
internal static class ContentCopy
{
    public static TempFolder Copy(bool withoutOffers = false)
    {
        var target = new TempFolder("spindrift-content-");
        foreach (var folder in new[] { "config", "server" })
        {
            Directory.CreateDirectory(Path.Combine(target.Path, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(Content.Repository, folder)))
            {
                if (withoutOffers && Path.GetFileName(file) == "offers.json")
                    continue;
                File.Copy(file, Path.Combine(target.Path, folder, Path.GetFileName(file)));
            }
        }
        // The caller owns the folder and has to dispose it.
        return target;
    }
}
