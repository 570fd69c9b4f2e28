/*
 * Gathers the parts of the player's record in one object, which UserModel.Fill then hands to the
 * in-memory mirror. Fill passes references, so a change inside a shared part shows in both
 * objects. It leaves out the wallet, islands, bank, treasures, friends and statistics, so those
 * must be taken from here.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>The whole player, as the start-up record load returns it. Every part starts from its defaults.</summary>
public sealed class User
{
    public string Id { get; set; } = "";
    public UserResources UserResources { get; set; } = [];
    public ActiveIsland ActiveIsland { get; set; } = new();
    public List<CompletedIsland> CompletedIsland { get; set; } = [];
    public WorkersBank WorkersBank { get; set; } = new();
    public Treasures Treasures { get; set; } = new();
    public CashKing CashKing { get; set; } = new();
    /// <summary>
    /// Fill also copies ActivePet and SingleTimeChests from this part into members of their own;
    /// the pet is a separate value afterwards, the chest list a shared one.
    /// </summary>
    public PlayerStatus PlayerStatus { get; set; } = new();
    public List<AdsInfo> AdsInfo { get; set; } = [];
    public Rewards Rewards { get; set; } = new();
    public InviteInfo InviteInfo { get; set; } = new();
    public List<Friend> Friends { get; set; } = [];
    public List<Pet> Pets { get; set; } = DBUtils.InKindOrder([]);
    public Dictionary<Stats, double> Stats { get; set; } = DBUtils.AllStats(null);
    public UserQuests UserQuests { get; set; } = new();
    public Analytics Analytics { get; set; } = new();
    public RouletteInfo RouletteInfo { get; set; } = new();
    public PurchasesInfo PurchasesInfo { get; set; } = new();
    public SocialInfo SocialInfo { get; set; } = new();
    public Leaderboards Leaderboards { get; set; } = new();
    public double FriendsMoneySpent { get; set; }
}
