namespace Spindrift.Protocol.Records;

/// <summary>A finished island and its workers.</summary>
public sealed class CompletedIsland
{
    public int Id { get; set; }
    public int Workers { get; set; }
    public List<string> FriendsWorkers { get; set; } = [];
}
