using System.Collections.Concurrent;
using Spindrift.Protocol;

namespace Spindrift.Server.Sessions;

/// <summary>
/// One login of one player. It outlives a dropped connection so that the client can take it up again, and it
/// remembers its recent answers so that a request sent again after a reconnect is answered, not run twice.
/// Pushes made while it has no connection wait in it for the connection that takes it up.
/// </summary>
internal sealed class Session(string playerId, string token)
{
    private const int RememberedAnswers = 256;

    /// <summary>Most pushes kept for a session without a connection; the oldest give way.</summary>
    private const int KeptPushes = 64;

    private readonly ConcurrentDictionary<long, Lazy<Task<EventAnswer>>> _answers = new();
    private readonly Queue<ScriptMessage> _kept = new();

    public string PlayerId { get; } = playerId;
    public string Token { get; } = token;
    public string? ConnectionId { get; set; }
    public List<PushRegistration> PushTokens { get; } = [];

    /// <summary>Keeps a push until a connection takes the session up; the registry's lock guards it.</summary>
    public void Keep(ScriptMessage message)
    {
        if (_kept.Count == KeptPushes)
        {
            _kept.Dequeue();
        }
        _kept.Enqueue(message);
    }

    /// <summary>The kept pushes in the order they were made, and none kept after this.</summary>
    public List<ScriptMessage> TakeKept()
    {
        var taken = _kept.ToList();
        _kept.Clear();
        return taken;
    }

    public Task<EventAnswer> AnswerOnce(long requestId, Func<Task<EventAnswer>> run)
    {
        var answer = _answers.GetOrAdd(requestId, _ => new Lazy<Task<EventAnswer>>(run)).Value;
        foreach (var old in _answers.Keys.Where(id => id <= requestId - RememberedAnswers))
        {
            _answers.TryRemove(old, out _);
        }
        return answer;
    }
}
