namespace Spindrift.Testing;

/// <summary>Where the shipped content lies beside the test binaries.</summary>
public static class Content
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");
}
