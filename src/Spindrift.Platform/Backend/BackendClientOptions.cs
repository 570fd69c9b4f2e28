namespace Spindrift.Platform.Backend;

public sealed record BackendClientOptions
{
    /// <summary>The server's base address; the game hub lies under it.</summary>
    public required Uri ServerUrl { get; init; }

    /// <summary>Every callback and event is posted here, in order: the game's host thread.</summary>
    public required SynchronizationContext Context { get; init; }

    /// <summary>The clock of request timeouts.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Pause between two attempts to reach the server, in real time.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(1);
}
