/*
 * Keeps missions keyed by pet type, beside the rewarded-ad allowance.
 */
namespace Spindrift.Server.Documents;

internal sealed class UserQuests
{
    public OrderedDictionary<string, PetQuest> PetQuestList { get; set; } = [];
    /// <summary>
    /// Milliseconds since 1970; UpdateUserAds zeroes the count once the refresh time has passed.
    /// </summary>
    public double AdsLastTimeWatched { get; set; }
    public int AdsAmountWatched { get; set; }
}
