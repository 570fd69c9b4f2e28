namespace Spindrift.Server;

/// <summary>The server cannot start; the message is one line meant for the person who started it.</summary>
public sealed class ServerStartException(string message) : Exception(message);
