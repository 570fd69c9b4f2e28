/*
 * Holds the player's progress and timers, filled from JSON text by FromJson. Each member keeps its
 * default when the text lacks it, and empty text gives a record of defaults only. The game status
 * takes an extra step through ConvertGameStatus, which brings two scales of stored codes to one.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>Progress, tutorials, immunity and spin refill. Times are milliseconds since 1970.</summary>
public sealed class PlayerStatus
{
    private const int OldCodeScale = 100;
    /// <summary>
    /// Codes below this count as the older scale: 200 / 10000 is 0.02, under 1, so 200 becomes
    /// 20000. 10000 / 10000 is exactly 1, so 10000 is kept, and 0 stays 0 either way.
    /// </summary>
    private const float CodeDivisor = 10000f;

    public double LastLogin { get; set; }
    public GameStatus GameStatus { get; set; } = GameStatus.NOT_STARTED;
    public List<InGamePlayTutorial> InGamePlayTutorials { get; set; } = [];
    public List<SingleTimeChest> SingleTimeChests { get; set; } = [];
    public int GameVersion { get; set; }

    /// <summary>Until when the player cannot be robbed.</summary>
    public double Immunity { get; set; }
    /// <summary>
    /// Taken from the device when the record is created, so it stands only while the text has no
    /// Language member.
    /// </summary>
    public int Language { get; set; } = SystemLanguage.Code();
    public PetType ActivePet { get; set; } = PetType.Pig;
    public double NextSpinEarned { get; set; }
    public int TotalSpinsCollected { get; set; }
    public double SpinsCollectedTime { get; set; }

    public static PlayerStatus FromJson(string? text)
    {
        var status = new PlayerStatus();
        if (RecordReader.Open(text) is not { } r)
            return status;
        status.LastLogin = r.Double(nameof(LastLogin), status.LastLogin);
        // Only a present member is converted; otherwise the fallback 0 would replace NOT_STARTED.
        if (r.Has(nameof(GameStatus)))
            status.GameStatus = ConvertGameStatus(r.Int(nameof(GameStatus), 0));
        status.InGamePlayTutorials = r.EnumListByNumber(nameof(InGamePlayTutorials), status.InGamePlayTutorials);
        status.SingleTimeChests = r.EnumListByNumber(nameof(SingleTimeChests), status.SingleTimeChests);
        status.GameVersion = r.Int(nameof(GameVersion), status.GameVersion);
        status.Immunity = r.Double(nameof(Immunity), status.Immunity);
        status.Language = r.Int(nameof(Language), status.Language);
        status.ActivePet = r.EnumByName(nameof(ActivePet), status.ActivePet);
        status.NextSpinEarned = r.Double(nameof(NextSpinEarned), status.NextSpinEarned);
        status.TotalSpinsCollected = r.Int(nameof(TotalSpinsCollected), status.TotalSpinsCollected);
        status.SpinsCollectedTime = r.Double(nameof(SpinsCollectedTime), status.SpinsCollectedTime);
        return status;
    }

    /// <summary>Older records stored codes divided by 100 (200 for 20000); those are scaled back up.</summary>
    public static GameStatus ConvertGameStatus(int intStatus) =>
        (GameStatus)(intStatus / CodeDivisor < 1 ? intStatus * OldCodeScale : intStatus);
}
