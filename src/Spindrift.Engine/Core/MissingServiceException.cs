namespace Spindrift.Engine;

/// <summary>
/// A service that a running game always has was not there: a wiring fault. The host's guards log it as an error,
/// which fails the test that meets it, and the one callback that needed the service stops there.
/// </summary>
public sealed class MissingServiceException(Type service)
    : InvalidOperationException($"No {service.Name} runs in this game.")
{
    public Type Service { get; } = service;
}
