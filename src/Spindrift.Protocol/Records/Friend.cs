namespace Spindrift.Protocol.Records;

public sealed class Friend
{
    public string Id { get; set; } = "";

    /// <summary>Milliseconds since 1970 when this player last sent the friend a gift.</summary>
    public double LastTimeSent { get; set; }

    /// <summary>Milliseconds since 1970 of the friend's last login.</summary>
    public double LastLogin { get; set; }

    /// <summary>The friend has a gift waiting to be collected.</summary>
    public bool HasEnergy { get; set; }
    public SocialInfo SocialInfo { get; set; } = new();

    /// <summary>A friend made inside this game rather than taken from a social network.</summary>
    public bool VexhavenFriend { get; set; }
}
