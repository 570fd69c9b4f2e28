namespace Spindrift.Protocol.Events.Collection;

/// <summary>The wallet after a chest or the keys changed, with the treasures where they changed too.</summary>
public sealed class ChestAnswer
{
    public UserResources UserResources { get; init; } = new();
    public Treasures? Treasures { get; init; }
}
