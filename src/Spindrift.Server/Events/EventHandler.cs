namespace Spindrift.Server.Events;

/// <summary>Applies one event to the players it reads and says what to answer.</summary>
internal delegate Answer EventHandler(EventContext context);
