namespace Spindrift.Protocol.Events.Player;

/// <summary>
/// The stored player as the game reads it: whole at the start, or only the members an event asked for (the
/// others are left out). <see cref="ServerTime"/> is the server's clock, in milliseconds since 1970.
/// </summary>
public sealed class PlayerRecord
{
    public double? ServerTime { get; init; }
    public UserResources? UserResources { get; init; }
    public ActiveIsland? ActiveIsland { get; init; }
    public Treasures? Treasures { get; init; }
    public WorkersBank? WorkersBank { get; init; }

    /// <summary>The finished islands, by their number.</summary>
    public OrderedDictionary<string, CompletedIsland>? CompletedIsland { get; init; }
    public CashKing? CashKing { get; init; }
    public PlayerStatus? PlayerStatus { get; init; }
    public RouletteInfo? RouletteInfo { get; init; }

    /// <summary>Each resource's video record, by the resource's name.</summary>
    public OrderedDictionary<string, AdsInfo>? AdsInfo { get; init; }
    public InviteInfo? InviteInfo { get; init; }
    public Rewards? Rewards { get; init; }

    /// <summary>The friends, by their id.</summary>
    public OrderedDictionary<string, Friend>? Friends { get; init; }
    public double? FriendsMoneySpent { get; init; }

    /// <summary>Every pet, by its name.</summary>
    public OrderedDictionary<string, Pet>? Pets { get; init; }

    /// <summary>The statistics, by their name.</summary>
    public OrderedDictionary<string, double>? Stats { get; init; }
    public SocialInfo? SocialInfo { get; init; }
    public UserQuests? UserQuests { get; init; }
    public PurchasesInfo? PurchasesInfo { get; init; }

    /// <summary>Milliseconds since 1970 when the player was created.</summary>
    public double? CreationDate { get; init; }
    public Analytics? Analytics { get; init; }
    public Leaderboards? Leaderboards { get; init; }

    /// <summary>The revenge entries, by the raider's id; only when asked for by name.</summary>
    public OrderedDictionary<string, Revenge>? Revenges { get; init; }
}
