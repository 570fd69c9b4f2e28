using System.Text.Json;

namespace Spindrift.Platform.Notifications;

/// <summary>
/// The machine's list of scheduled reminders, kept in a file so that they survive the game's exit. Sending answers
/// an identifier; a reminder that comes due while the game runs is handed to <see cref="Delivered"/>.
/// </summary>
public sealed class NotificationStore(string path, TimeProvider time)
{
    private readonly List<ScheduledNotification> _scheduled = Read(path);
    private readonly HashSet<string> _channels = [];

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public IReadOnlyCollection<string> Channels => _channels;

    public event Action<ScheduledNotification>? Delivered;

    public void RegisterChannel(string id) => _channels.Add(id);

    public int Send(string channel, string title, string text, DateTimeOffset fireAt, string smallIcon)
    {
        var id = _scheduled.Count == 0 ? 1 : _scheduled.Max(n => n.Id) + 1;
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
        var now = time.GetUtcNow();
        foreach (var due in _scheduled.Where(n => n.FireAt <= now).OrderBy(n => n.FireAt).ToArray())
            Delivered?.Invoke(due);
    }

    private void Save()
    {
        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(temporary, JsonSerializer.Serialize(_scheduled));
        File.Move(temporary, path, overwrite: true);
    }

    private static List<ScheduledNotification> Read(string path)
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<List<ScheduledNotification>>(File.ReadAllText(path)) ?? []
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
