using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Spindrift.Protocol;
using Spindrift.Server.Config;
using Spindrift.Server.Storage;
using SQLite;

namespace Spindrift.Server.Events;

/// <summary>
/// Runs one event as one unit of change: a savepoint of its own inside a commit that the events queued beside it
/// share. A refused or failed event is rolled back to its savepoint, changes nothing and is answered with an error
/// document; the others' answers and pushes come back only after their shared commit is on disk.
/// </summary>
internal sealed class EventProcessor(
    Database database,
    EventTable table,
    GameConfig config,
    ServerSettings settings,
    ContentFiles content,
    TimeProvider time,
    ILogger logger,
    Random? random = null
)
{
    public const string IdAttribute = "id";

    /// <summary>The events' chance; used only on the database's thread, where events run one at a time.</summary>
    private readonly Random _events = random ?? Random.Shared;

    public async Task<(EventAnswer Answer, IReadOnlyList<Push> Pushes)> RunAsync(string playerId, EventRequest request)
    {
        try
        {
            var attributes = Parse(request.Attributes);
            if (!table.TryGet(request.EventKey, out var prepare))
            {
                throw new EventRefused("UNKNOWN_EVENT", request.EventKey);
            }
            var foreignId = ForeignId(request.EventKey, playerId, attributes);
            // The request is read and checked here: the database's thread runs one event at a time, for every player.
            var handler = prepare(new Args(attributes, ""));
            var (answer, pushes) = await database.WriteAsync(connection =>
            {
                var context = ContextFor(connection, playerId, foreignId, attributes);
                var result = handler(context);
                context.Store.SaveChanges();
                return (result, (IReadOnlyList<Push>)context.Pushes);
            });
            return (new EventAnswer(request.RequestId, answer.Text, null), pushes);
        }
        catch (EventRefused refused)
        {
            return (Refusal(request.RequestId, refused), []);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            logger.LogError(e, "Event {Event} failed", request.EventKey);
            return (Refusal(request.RequestId, new EventRefused("SERVER_ERROR", "the event could not be applied")), []);
        }
    }

    /// <summary>What a handler sees: the store on the database's connection, the player, the clock and the rules.</summary>
    private EventContext ContextFor(
        SQLiteConnection connection,
        string playerId,
        string? foreignId,
        JsonObject attributes
    ) =>
        new()
        {
            Store = new PlayerStore(connection, _events),
            PlayerId = playerId,
            ForeignId = foreignId,
            Attributes = new Args(attributes, ""),
            Config = config,
            Settings = settings,
            Content = content,
            Now = time.GetUtcNow().ToUnixTimeMilliseconds(),
            Random = _events,
        };

    public static EventAnswer Refusal(long requestId, EventRefused refused)
    {
        var error = new JsonObject { ["error"] = refused.Code, ["message"] = refused.Detail };
        return new EventAnswer(requestId, null, error.ToJsonString(WireJson.Options));
    }

    private static JsonObject Parse(string text)
    {
        if (text.Length > WireJson.MaxAttributesLength)
        {
            throw new EventRefused("TOO_LARGE", $"attributes of {text.Length} characters");
        }
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = WireJson.MaxDepth })
                    as JsonObject
                ?? throw new EventRefused("MALFORMED", "attributes must be one JSON object");
        }
        catch (JsonException e)
        {
            throw new EventRefused("MALFORMED", e.Message);
        }
    }

    /// <summary>The session's player is the sender; another "id" is accepted only by the events that read others.</summary>
    private string? ForeignId(string eventKey, string playerId, JsonObject attributes)
    {
        if (attributes[IdAttribute] is not JsonValue value || !value.TryGetValue<string>(out var id) || id == playerId)
        {
            return null;
        }
        return table.ReadsOthers(eventKey)
            ? id
            : throw new EventRefused("NOT_YOURS", $"{eventKey} acts only on the sender");
    }
}
