using System.Text.Json;

namespace Spindrift.Platform.Notifications;

/// <summary>
/// The machine's list of scheduled reminders, kept in a file so that they survive the game's exit. Sending answers
/// an identifier that is never given again, so a stale identifier kept for a reminder that was already delivered
/// cannot cancel a newer one; a reminder that comes due while the game runs is handed to <see cref="Delivered"/>.
/// </summary>
public sealed class NotificationStore
{
    private readonly string _path;
    private readonly TimeProvider _time;
    private readonly List<ScheduledNotification> _scheduled;
    private readonly HashSet<string> _channels = [];
    private int _lastId;

    public NotificationStore(string path, TimeProvider time)
    {
        _path = path;
        _time = time;
        (_scheduled, _lastId) = Read(path);
    }

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public IReadOnlyCollection<string> Channels => _channels;

    public event Action<ScheduledNotification>? Delivered;

    public void RegisterChannel(string id) => _channels.Add(id);

    public int Send(string channel, string title, string text, DateTimeOffset fireAt, string smallIcon)
    {
        var id = ++_lastId;
        _scheduled.Add(new ScheduledNotification(id, channel, title, text, fireAt, smallIcon));
        Save();
        return id;
    }

    public void Cancel(int id)
    {
        if (_scheduled.RemoveAll(n => n.Id == id) > 0)
            Save();
    }

    /// <summary>Hands every reminder whose time has come to <see cref="Delivered"/>, oldest first.</summary>
    public void DeliverDue()
    {
        // Asked twice a second: the sorted copy, and the closure over the time, are made only when something is due.
        var now = _time.GetUtcNow();
        foreach (var scheduled in _scheduled)
            if (scheduled.FireAt <= now)
            {
                Deliver(now);
                return;
            }
    }

    private void Deliver(DateTimeOffset now)
    {
        foreach (var due in _scheduled.Where(n => n.FireAt <= now).OrderBy(n => n.FireAt).ToArray())
            Delivered?.Invoke(due);
    }

    private void Save()
    {
        var temporary = _path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllText(temporary, JsonSerializer.Serialize(new Saved(_lastId, _scheduled)));
        File.Move(temporary, _path, overwrite: true);
    }

    /// <summary>The reminders and the last identifier given; a bare list, as older files hold, counts from its largest.</summary>
    private static (List<ScheduledNotification>, int) Read(string path)
    {
        try
        {
            if (!File.Exists(path))
                return ([], 0);
            var text = File.ReadAllText(path);
            if (text.TrimStart().StartsWith('['))
            {
                var bare = JsonSerializer.Deserialize<List<ScheduledNotification>>(text) ?? [];
                return (bare, bare.Count == 0 ? 0 : bare.Max(n => n.Id));
            }
            var saved = JsonSerializer.Deserialize<Saved>(text);
            var scheduled = saved?.Scheduled ?? [];
            return (scheduled, Math.Max(saved?.LastId ?? 0, scheduled.Count == 0 ? 0 : scheduled.Max(n => n.Id)));
        }
        catch (JsonException)
        {
            return ([], 0);
        }
    }

    private sealed record Saved(int LastId, List<ScheduledNotification> Scheduled);
}
