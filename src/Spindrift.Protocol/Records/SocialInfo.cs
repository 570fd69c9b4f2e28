namespace Spindrift.Protocol.Records;

/// <summary>A player's social identity, shown wherever another player is; an unknown text is empty.</summary>
public sealed class SocialInfo
{
    /// <summary>Exclusive upper bound of the number in a computer-played opponent's name.</summary>
    private const int BotNumberLimit = 31220983;

    public SocialInfo() { }

    public SocialInfo(string facebookId, string googleId, string displayName, string friendCode)
    {
        FacebookId = facebookId;
        GoogleId = googleId;
        DisplayName = displayName;
        FriendCode = friendCode;
    }

    public string FacebookId { get; set; } = "";
    public string GoogleId { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public string FriendCode { get; set; } = "";

    /// <summary>The identity of a computer-played opponent.</summary>
    public static SocialInfo FromBot(Random random) => new("", "", "Guest" + random.Next(BotNumberLimit), "");
}
