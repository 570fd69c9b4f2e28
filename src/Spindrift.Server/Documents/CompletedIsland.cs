/*
 * Holds one entry of PlayerDocument.CompletedIsland; Workers isn't computed from FriendsWorkers.
 */
namespace Spindrift.Server.Documents;

internal sealed class CompletedIsland
{
    public int Id { get; set; }
    public int Workers { get; set; }
    public List<string> FriendsWorkers { get; set; } = [];
}
