namespace Spindrift.Game.Data.Backend;

/// <summary>An error answer that no caller handles; its message is the backend's error document.</summary>
public sealed class BackendErrorException(string errorDocument) : Exception(errorDocument);
