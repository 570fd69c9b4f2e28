namespace Spindrift.Game.Data.Records;

/// <summary>Another player: an id and an identity.</summary>
public class SocialUser(string id, SocialInfo socialInfo)
{
    public string Id { get; set; } = id;
    public SocialInfo SocialInfo { get; set; } = socialInfo;
}
