namespace Spindrift.Engine;

public enum LoadMode
{
    /// <summary>Unloads every other scene once the new one is shown; nodes kept across loads survive.</summary>
    Single,

    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,
}
