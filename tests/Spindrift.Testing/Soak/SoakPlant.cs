namespace Spindrift.Testing.Soak;

/// <summary>A fault planted on purpose, to show that the soak catches its kind.</summary>
public enum SoakPlant
{
    None,

    /// <summary>A screen over everything that takes every touch and has no way out.</summary>
    DeadEnd,

    /// <summary>The news popup opened without its close button and with the back key held: a dead end in a real screen.</summary>
    NewsDeadEnd,

    /// <summary>A start-up step that never calls the next one: the queue stays running and the wheel's panel away.</summary>
    StalledStartup,
}
