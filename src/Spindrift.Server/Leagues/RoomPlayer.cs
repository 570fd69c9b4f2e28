namespace Spindrift.Server.Leagues;

/// <summary>
/// One place in a room. A rival's stars are its start plus its share of its season's gain; a player's are the
/// stars counted at its last report.
/// </summary>
internal sealed class RoomPlayer
{
    public string Id { get; set; } = "";
    public bool Rival { get; set; }
    public int Value { get; set; }

    /// <summary>A rival's stars gained over the whole season.</summary>
    public int Gain { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double LastInteraction { get; set; }

    /// <summary>The place last told to the player, from 0; -1 before the first.</summary>
    public int Rank { get; set; } = -1;
}
