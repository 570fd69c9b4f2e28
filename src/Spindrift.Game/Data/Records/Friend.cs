using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Records;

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

    /// <summary>A friend inside this game rather than only on a social network.</summary>
    public bool VexhavenFriend { get; set; }

    public static Friend FromJson(string? text)
    {
        var friend = new Friend();
        if (RecordReader.Open(text) is not { } r)
            return friend;
        friend.Id = r.Text(nameof(Id), friend.Id);
        friend.LastTimeSent = r.Double(nameof(LastTimeSent), 0);
        friend.LastLogin = r.Double(nameof(LastLogin), 0);
        friend.HasEnergy = r.Bool(nameof(HasEnergy), false);
        friend.SocialInfo = r.Record(
            nameof(SocialInfo),
            Wire.Reader(WireContext.Default.SocialInfo),
            friend.SocialInfo
        );
        friend.VexhavenFriend = r.Bool(nameof(VexhavenFriend), false);
        return friend;
    }
}
