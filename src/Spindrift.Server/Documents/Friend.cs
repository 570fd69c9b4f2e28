namespace Spindrift.Server.Documents;

internal sealed class Friend
{
    public string Id { get; set; } = "";

    /// <summary>Milliseconds since 1970 when this player last sent the friend a gift.</summary>
    public double LastTimeSent { get; set; }
    public double LastLogin { get; set; }

    /// <summary>The friend's gift waits to be collected.</summary>
    public bool HasEnergy { get; set; }
    public SocialInfo SocialInfo { get; set; } = new();

    /// <summary>The friendship was made in the game, not taken from a social network.</summary>
    public bool VexhavenFriend { get; set; }
}
