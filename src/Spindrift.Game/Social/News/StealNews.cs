namespace Spindrift.Game.Social.News;

/// <summary>Coins stolen from the player.</summary>
public sealed class StealNews : INews
{
    public double Cash { get; set; }

    public static StealNews FromJson(string? text) =>
        Read<StealNews>(text, (news, r) => news.Cash = r.Double(nameof(Cash), news.Cash));
}
