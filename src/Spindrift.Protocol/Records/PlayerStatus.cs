using System.Text.Json.Serialization;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Records;

/// <summary>Progress, tutorials, immunity and spin refill. Times are milliseconds since 1970.</summary>
public sealed class PlayerStatus
{
    public double LastLogin { get; set; }

    [JsonConverter(typeof(ProgressCodeConverter))]
    public GameStatus GameStatus { get; set; } = GameStatus.NOT_STARTED;
    public List<InGamePlayTutorial> InGamePlayTutorials { get; set; } = [];
    public List<SingleTimeChest> SingleTimeChests { get; set; } = [];
    public int GameVersion { get; set; }

    /// <summary>Until when the player cannot be robbed.</summary>
    public double Immunity { get; set; }

    /// <summary>The language's number, as the text documents number them.</summary>
    public int Language { get; set; }

    [JsonConverter(typeof(ExactNameConverter<PetType>))]
    public PetType ActivePet { get; set; } = PetType.Pig;
    public double NextSpinEarned { get; set; }
    public int TotalSpinsCollected { get; set; }
    public double SpinsCollectedTime { get; set; }

    /// <summary>The reward for linking a network account was paid; it is paid once.</summary>
    public bool LinkRewarded { get; set; }
}
