using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>A player's social identity, shown wherever another player is.</summary>
public sealed class SocialInfo(string facebookId, string googleId, string displayName, string friendCode)
    : IRequestRecord
{
    /// <summary>Exclusive upper bound of the number in a computer-played opponent's name.</summary>
    private const int BotNumberLimit = 31220983;

    public SocialInfo()
        : this("", "", "", "") { }

    public string? FacebookId { get; set; } = facebookId;
    public string? GoogleId { get; set; } = googleId;
    public string? DisplayName { get; set; } = displayName;
    public string? FriendCode { get; set; } = friendCode;

    public static SocialInfo FromJson(string? text)
    {
        var info = new SocialInfo();
        if (RecordReader.Open(text) is not { } r)
            return info;
        info.FacebookId = r.OptionalText(nameof(FacebookId), info.FacebookId);
        info.GoogleId = r.OptionalText(nameof(GoogleId), info.GoogleId);
        info.DisplayName = r.OptionalText(nameof(DisplayName), info.DisplayName);
        info.FriendCode = r.OptionalText(nameof(FriendCode), info.FriendCode);
        return info;
    }

    /// <summary>The identity of a computer-played opponent.</summary>
    public static SocialInfo FromBot(Random random) => new("", "", "Guest" + random.Next(BotNumberLimit), "");

    /// <summary>Absent texts are left out; empty ones are written.</summary>
    public JsonObject ToGSData() =>
        new RequestObject()
            .Text(nameof(FacebookId), FacebookId)
            .Text(nameof(GoogleId), GoogleId)
            .Text(nameof(DisplayName), DisplayName)
            .Text(nameof(FriendCode), FriendCode)
            .Json;
}
