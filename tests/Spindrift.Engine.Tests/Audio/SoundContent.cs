using Spindrift.Engine.Audio.Content;

namespace Spindrift.Engine.Tests.Audio;

/// <summary>The game's sound folder, found by walking up from the test's output to the repository.</summary>
internal static class SoundContent
{
    private static readonly Lazy<SoundBank> Loaded = new(() =>
    {
        var bank = SoundBank.Load(Folder());
        bank.RenderAll();
        return bank;
    });

    public static SoundBank Bank => Loaded.Value;

    public static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "sounds");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("No content/sounds above the test output.");
    }
}
