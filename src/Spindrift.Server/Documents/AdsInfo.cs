/*
 * Holds one entry of PlayerDocument.AdsInfo; Resource stays "Cash" until set.
 */
namespace Spindrift.Server.Documents;

internal sealed class AdsInfo
{
    public string Resource { get; set; } = "Cash";
    public int LastInteractionDate { get; set; }
    public int WatchedTimes { get; set; }
}
