namespace Spindrift.Game.Social.News;

/// <summary>A friend invite to the player; the news the server sends never holds one.</summary>
public sealed class InviteNews : INews
{
    public static InviteNews FromJson(string? text) => Read<InviteNews>(text);
}
