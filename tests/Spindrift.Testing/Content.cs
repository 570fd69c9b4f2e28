namespace Spindrift.Testing;

/// <summary>Where the content lies: shipped beside the test binaries, and in the repository's own folder.</summary>
public static class Content
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The repository's content folder, found by walking up from the test binaries to the solution.</summary>
    public static string Repository
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Spindrift.slnx")))
                    return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("The repository's content folder was not found.");
        }
    }
}
