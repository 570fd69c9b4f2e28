namespace Spindrift.Protocol.Events.Leagues;

/// <summary>A room is asked for by its id alone, which travels as "id".</summary>
public sealed record LeagueRoomRequest;
