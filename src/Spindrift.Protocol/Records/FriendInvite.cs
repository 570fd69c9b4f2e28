using System.Text.Json.Serialization;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Records;

/// <summary>A received friend request.</summary>
public sealed class FriendInvite
{
    /// <summary>How the inviter found the player; travels by name.</summary>
    public enum InviteTypes
    {
        FriendId = 0,
        FriendCode = 1,
        FacebookId = 2,
        GoogleId = 3,
    }

    public string Id { get; set; } = "";

    [JsonConverter(typeof(ExactNameConverter<InviteTypes>))]
    public InviteTypes Type { get; set; } = InviteTypes.FriendId;

    /// <summary>Milliseconds since 1970.</summary>
    public double Timestamp { get; set; }
    public SocialInfo SocialInfo { get; set; } = new();
}
