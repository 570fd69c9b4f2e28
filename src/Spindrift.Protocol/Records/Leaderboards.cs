namespace Spindrift.Protocol.Records;

/// <summary>The league rooms the player is in.</summary>
public sealed class Leaderboards
{
    public sealed class ActiveRoom
    {
        public string Id { get; set; } = "";
        public string Name { get; set; } = "";
        public int Division { get; set; } = -1;

        /// <summary>Milliseconds since 1970.</summary>
        public double EndSeasonDate { get; set; }
        public bool EndRewardReceived { get; set; }
    }

    public List<ActiveRoom> ActiveRooms { get; set; } = [];
}
