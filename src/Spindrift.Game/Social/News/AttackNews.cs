using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social.News;

/// <summary>An attack on the player's island: a hit, or one that a shield or a building's protection stopped.</summary>
public sealed class AttackNews : INews
{
    /// <summary>The building aimed at, a building type; -1 when the wire gives none.</summary>
    public int BuildingId { get; set; } = -1;

    public bool Defense { get; set; }

    public bool BuildingProtected { get; set; }

    public static AttackNews FromJson(string? text) =>
        Read<AttackNews>(
            text,
            (news, r) =>
            {
                news.BuildingId = r.Int(nameof(BuildingId), news.BuildingId);
                news.Defense = r.Bool(nameof(Defense), news.Defense);
                news.BuildingProtected = r.Bool(nameof(BuildingProtected), news.BuildingProtected);
            }
        );
}
