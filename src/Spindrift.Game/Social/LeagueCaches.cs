using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

/// <summary>
/// The last room and the last league definition of each league name, kept for the whole run of a game. One entry
/// per name is made and refilled by every answer, so a closed connection, which expires them all, expires the
/// ones in use.
/// </summary>
public sealed class LeagueCaches
{
    private readonly Clock _clock;
    private readonly Dictionary<string, CachableData<LeaderboardRoom>> _rooms = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CachableData<LeaderboardConfig>> _configs = new(StringComparer.Ordinal);
    private GamesparksPlugin? _hooked;

    private LeagueCaches(Clock clock) => _clock = clock;

    public static LeagueCaches For(Host host)
    {
        var caches = host.Slots.GetOrAdd(() => new LeagueCaches(host.Clock));
        caches.Hook(host);
        return caches;
    }

    public CachableData<LeaderboardRoom>? RoomOf(string lbName) => _rooms.GetValueOrDefault(lbName);

    public CachableData<LeaderboardConfig>? ConfigOf(string lbName) => _configs.GetValueOrDefault(lbName);

    public void Keep(string lbName, LeaderboardRoom room, LeaderboardConfig config)
    {
        Entry(_rooms, lbName).Cache(LeaderboardManager.CacheMinutes, room, force: true);
        Entry(_configs, lbName).Cache(LeaderboardManager.CacheMinutes, config, force: true);
    }

    public void DumpAll()
    {
        foreach (var room in _rooms.Values)
            room.Dump();
        foreach (var config in _configs.Values)
            config.Dump();
    }

    private CachableData<T> Entry<T>(Dictionary<string, CachableData<T>> entries, string lbName)
        where T : class
    {
        if (!entries.TryGetValue(lbName, out var entry))
            entries[lbName] = entry = new CachableData<T>(_clock);
        return entry;
    }

    /// <summary>The plugin lives across scene loads; a new one (a new game) is hooked once.</summary>
    private void Hook(Host host)
    {
        if (host.Slots.Get<GamesparksPlugin>() is not { } plugin || plugin == _hooked)
            return;
        if (_hooked is not null)
            _hooked.OnDisconnect -= DumpAll;
        plugin.OnDisconnect += DumpAll;
        _hooked = plugin;
    }
}
