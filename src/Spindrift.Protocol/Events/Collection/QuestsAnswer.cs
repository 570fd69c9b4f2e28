namespace Spindrift.Protocol.Events.Collection;

public sealed class QuestsAnswer
{
    /// <summary>The missions; absent from an answer that changed none.</summary>
    public UserQuests? UserQuests { get; init; }
}
