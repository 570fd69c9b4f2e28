namespace Spindrift.Server.Documents;

internal sealed class FriendInvite
{
    public string Id { get; set; } = "";

    /// <summary>FriendId, FriendCode, FacebookId or GoogleId: how the sender found the player.</summary>
    public string Type { get; set; } = "FriendId";
    public double Timestamp { get; set; }
    public SocialInfo SocialInfo { get; set; } = new();
}
