namespace Spindrift.Testing.Soak;

/// <summary>A fault planted on purpose, to show that the soak catches its kind.</summary>
public enum SoakPlant
{
    None,

    /// <summary>A screen over everything that takes every touch and has no way out.</summary>
    DeadEnd,
}
