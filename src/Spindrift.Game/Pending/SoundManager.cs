using Spindrift.Engine;

namespace Spindrift.Game.Pending;

/// <summary>Named sound effects; until the sound manager lands, each request is only noted on the host.</summary>
public sealed class SoundManager
{
    private readonly List<string> _played = [];

    public static IReadOnlyList<string> Played => Of(Host.Current)?._played ?? [];

    public static void PlaySoundEffect(string name) => Of(Host.Current)?._played.Add(name);

    private static SoundManager? Of(Host? host)
    {
        if (host is null)
            return null;
        if (host.Slots.Get<SoundManager>() is { } known)
            return known;
        var manager = new SoundManager();
        host.Slots.Set(manager);
        return manager;
    }
}
