namespace Spindrift.Protocol.Records;

public sealed class UserQuests
{
    /// <summary>Each pet's mission, by the pet's name.</summary>
    public Dictionary<PetType, PetQuest> PetQuestList { get; set; } = [];

    /// <summary>Milliseconds since 1970.</summary>
    public double AdsLastTimeWatched { get; set; }
    public int AdsAmountWatched { get; set; }
}
