namespace Spindrift.Game.Social.News;

/// <summary>A player accepted the player's friend invite.</summary>
public sealed class AcceptedNews : INews
{
    public static AcceptedNews FromJson(string? text) => Read<AcceptedNews>(text);
}
