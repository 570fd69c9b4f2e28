using System.Text.Json.Nodes;

namespace Spindrift.Server.Events;

/// <summary>A message for one player, sent only once the event that made it has been committed.</summary>
internal sealed record Push(string PlayerId, JsonObject Payload);
