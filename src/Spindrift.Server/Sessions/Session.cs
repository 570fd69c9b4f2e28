using System.Collections.Concurrent;
using Spindrift.Protocol;

namespace Spindrift.Server.Sessions;

/// <summary>
/// One login of one player. It outlives a dropped connection so that the client can take it up again, and it
/// remembers its recent answers so that a request sent again after a reconnect is answered, not run twice.
/// </summary>
internal sealed class Session(string playerId, string token)
{
    private const int RememberedAnswers = 256;

    private readonly ConcurrentDictionary<long, Lazy<Task<EventAnswer>>> answers = new();

    public string PlayerId { get; } = playerId;
    public string Token { get; } = token;
    public string? ConnectionId { get; set; }
    public List<PushRegistration> PushTokens { get; } = [];

    public Task<EventAnswer> AnswerOnce(long requestId, Func<Task<EventAnswer>> run)
    {
        var answer = answers.GetOrAdd(requestId, _ => new Lazy<Task<EventAnswer>>(run)).Value;
        foreach (var old in answers.Keys.Where(id => id <= requestId - RememberedAnswers))
        {
            answers.TryRemove(old, out _);
        }
        return answer;
    }
}
