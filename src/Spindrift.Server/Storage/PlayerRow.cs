using SQLite;

namespace Spindrift.Server.Storage;

/// <summary>One player: the JSON document and, beside it, the columns that searches need.</summary>
[Table("Players")]
internal sealed class PlayerRow
{
    [PrimaryKey]
    public string Id { get; set; } = "";

    public string Document { get; set; } = "{}";

    /// <summary>Salted hash of the guest device identifier; the identifier itself is never kept.</summary>
    [Indexed]
    public string? DeviceHash { get; set; }

    [Indexed]
    public string? UserName { get; set; }

    public string? PasswordHash { get; set; }

    [Indexed]
    public string? FacebookId { get; set; }

    [Indexed]
    public string? GoogleId { get; set; }

    [Indexed]
    public string? FriendCode { get; set; }

    public string DisplayName { get; set; } = "";

    [Indexed]
    public int GameStatus { get; set; }

    [Indexed]
    public double Cash { get; set; }

    public int IslandId { get; set; }

    public bool HasBuildings { get; set; }

    /// <summary>Milliseconds since 1970 until which the player cannot be robbed.</summary>
    public double Immunity { get; set; }

    /// <summary>The stars (Exp) counted at the last save, for the global standing.</summary>
    [Indexed]
    public double Stars { get; set; }

    [Indexed]
    public bool IsRival { get; set; }

    /// <summary>A random key fixed at creation: walking its index from a random point picks a player at random.</summary>
    public long Shuffle { get; set; }
}
