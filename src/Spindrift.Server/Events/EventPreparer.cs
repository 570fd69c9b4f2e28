namespace Spindrift.Server.Events;

/// <summary>
/// Reads and checks an event's request before the event runs, off the database's thread, and gives what then runs
/// there; a request that fails a check is refused here.
/// </summary>
internal delegate EventHandler EventPreparer(Args attributes);
