using Spindrift.Protocol.Records;
using Spindrift.Protocol.Wire;

namespace Spindrift.Server.Documents;

/// <summary>
/// The whole stored player, one JSON document per player. Member names are the wire names the game reads, and
/// the declaration order is the order in which they are written.
/// </summary>
internal sealed class PlayerDocument
{
    public OrderedDictionary<string, double> UserResources { get; set; } = [];
    public ActiveIsland ActiveIsland { get; set; } = new();
    public Treasures Treasures { get; set; } = new();
    public WorkersBank WorkersBank { get; set; } = new();
    public OrderedDictionary<string, CompletedIsland> CompletedIsland { get; set; } = [];
    public CashKing CashKing { get; set; } = new();
    public PlayerStatus PlayerStatus { get; set; } = new();
    public RouletteInfo RouletteInfo { get; set; } = new();
    public OrderedDictionary<string, AdsInfo> AdsInfo { get; set; } = [];
    public InviteInfo InviteInfo { get; set; } = new();
    public Rewards Rewards { get; set; } = new();
    public OrderedDictionary<string, Friend> Friends { get; set; } = [];
    public double FriendsMoneySpent { get; set; }
    public OrderedDictionary<string, Pet> Pets { get; set; } = [];
    public OrderedDictionary<string, double> Stats { get; set; } = [];
    public SocialInfo SocialInfo { get; set; } = new();
    public UserQuests UserQuests { get; set; } = new();
    public PurchasesInfo PurchasesInfo { get; set; } = new();
    public Analytics Analytics { get; set; } = new();
    public Leaderboards Leaderboards { get; set; } = new();
    public LeagueStanding League { get; set; } = new();
    public OrderedDictionary<string, Revenge> Revenges { get; set; } = [];

    /// <summary>
    /// The players whose acceptance of this player's invite or friend code has been counted: a friend who leaves
    /// and accepts again is still one accepted invite. Kept on the server only.
    /// </summary>
    public List<string> InvitesCounted { get; set; } = [];

    /// <summary>Milliseconds since 1970 when the player was created.</summary>
    public double CreationDate { get; set; }

    /// <summary>The amount of one resource; a missing key reads 0.</summary>
    public double Resource(string key) => UserResources.TryGetValue(key, out var amount) ? amount : 0;

    public void AddResource(string key, double amount) => UserResources[key] = Resource(key) + amount;

    /// <summary>The wallet as the wire carries it, in the stored order; a stored name of no resource is left out.</summary>
    public UserResources WireWallet()
    {
        var wallet = new UserResources();
        foreach (var (name, amount) in UserResources)
        {
            if (ExactNames<UserResourcesKey>.TryFind(name, out var key) && key.ToString() == name)
            {
                wallet[key] = amount;
            }
        }
        return wallet;
    }
}
