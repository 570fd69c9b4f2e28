namespace Spindrift.Server.Documents;

internal sealed class PlayerStatus
{
    public double LastLogin { get; set; }
    public int GameStatus { get; set; }
    public List<int> InGamePlayTutorials { get; set; } = [];
    public List<int> SingleTimeChests { get; set; } = [];
    public int GameVersion { get; set; }

    /// <summary>Milliseconds since 1970 until which the player cannot be robbed.</summary>
    public double Immunity { get; set; }
    public int Language { get; set; }
    public string ActivePet { get; set; } = "Pig";
    public double NextSpinEarned { get; set; }
    public int TotalSpinsCollected { get; set; }
    public double SpinsCollectedTime { get; set; }

    /// <summary>The reward for linking a network account was paid; it is paid once.</summary>
    public bool LinkRewarded { get; set; }
}
