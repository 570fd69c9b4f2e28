namespace Spindrift.Game.Services;

/// <summary>Which levels a tag writes; all on unless switched off.</summary>
public sealed record LogTagSwitches(string Tag)
{
    public bool IsLogActive { get; init; } = true;

    public bool IsWarningLogActive { get; init; } = true;

    public bool IsErrorLogActive { get; init; } = true;
}
