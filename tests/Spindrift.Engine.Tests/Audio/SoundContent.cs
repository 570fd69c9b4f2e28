using Spindrift.Engine.Audio;
using Spindrift.Engine.Audio.Content;

namespace Spindrift.Engine.Tests.Audio;

/// <summary>The game's sound folder as shipped beside the tests, loaded and rendered once for all of them.</summary>
internal static class SoundContent
{
    private static readonly Lazy<SoundBank> Loaded = new(() =>
    {
        var bank = SoundBank.Load(Folder());
        bank.RenderAll();
        return bank;
    });

    public static SoundBank Bank => Loaded.Value;

    public static string Folder() => Path.Combine(Spindrift.Testing.Content.Folder, AudioService.Folder);
}
