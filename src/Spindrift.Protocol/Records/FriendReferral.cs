namespace Spindrift.Protocol.Records;

/// <summary>A friend who joined through this player's referral.</summary>
public sealed class FriendReferral
{
    public string Id { get; set; } = "";
    public SocialInfo SocialInfo { get; set; } = new();
    public bool CanClaim { get; set; }
}
