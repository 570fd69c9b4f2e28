using SQLite;

namespace Spindrift.Server.Storage;

/// <summary>Something that happened to a player (an attack, a steal), kept for the news feed.</summary>
[Table("News")]
internal sealed class NewsRow
{
    [PrimaryKey, AutoIncrement]
    public long Id { get; set; }

    [Indexed]
    public string PlayerId { get; set; } = "";

    public string OtherId { get; set; } = "";

    public string Kind { get; set; } = "";

    /// <summary>JSON text of the event's details.</summary>
    public string Data { get; set; } = "{}";

    /// <summary>Milliseconds since 1970.</summary>
    public double Time { get; set; }
}
