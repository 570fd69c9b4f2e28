namespace Spindrift.Game.Social.News;

/// <summary>A player joined the game through the player's invite link.</summary>
public sealed class ReferralNews : INews
{
    public static ReferralNews FromJson(string? text) => Read<ReferralNews>(text);
}
