/*
 * Holds each pet's mission and the record of watched ads, read from JSON text by FromJson.
 */
namespace Spindrift.Game.Data.Records;

public sealed class UserQuests
{
    public Dictionary<PetType, PetQuest> PetQuestList { get; set; } = [];

    /// <summary>Milliseconds since 1970.</summary>
    public double AdsLastTimeWatched { get; set; }
    public int AdsAmountWatched { get; set; }

    /// <summary>"PetQuestList" is keyed by pet name; members named after no pet are ignored.</summary>
    public static UserQuests FromJson(string? text)
    {
        var quests = new UserQuests();
        if (RecordReader.Open(text) is not { } r)
            return quests;
        // The name check comes before Enum.Parse, which would throw on an unknown name and accept
        // a number such as "0". Case must match exactly. RecordMap has read every mission by then,
        // ignored ones included.
        foreach (var (name, quest) in r.RecordMap(nameof(PetQuestList), PetQuest.FromJson))
            if (Enum.GetNames<PetType>().Contains(name, StringComparer.Ordinal))
                quests.PetQuestList[Enum.Parse<PetType>(name)] = quest;
        quests.AdsLastTimeWatched = r.Double(nameof(AdsLastTimeWatched), 0);
        quests.AdsAmountWatched = r.Int(nameof(AdsAmountWatched), 0);
        return quests;
    }
}
