using Spindrift.Engine;
using Spindrift.Game.App;

namespace Spindrift.Game.Data.Records;

/// <summary>
/// The in-memory mirror of the player, filled at main-scene start and replaced part by part by later answers;
/// no part is merged. One per running game, reached through <see cref="instance"/>.
/// </summary>
public sealed class UserModel : MVCElement
{
    public static UserModel? instance => Host.Current?.Slots.Get<UserModel>();

    /// <summary>The UserModel of the running game, which always has one; a missing one is thrown as a wiring fault.</summary>
    public static UserModel Running => Host.Running.Slots.Need<UserModel>();

    public PetType activePet { get; set; } = PetType.Pig;
    public List<Pet> pets { get; set; } = DBUtils.InKindOrder([]);
    public RouletteType RouletteType { get; set; } = RouletteType.Default;
    public List<SingleTimeChest> SingleTimeChests { get; set; } = [];
    public Rewards Rewards { get; set; } = new();

    /// <summary>The rewarded videos of each resource as the record of the start had them.</summary>
    public List<AdsInfo> AdsInfo { get; set; } = [];
    public UserQuests UserQuests { get; set; } = new();
    public PlayerStatus PlayerStatus { get; set; } = new();
    public Analytics Analytics { get; set; } = new();
    public PurchasesInfo PurchasesInfo { get; set; } = new();
    public InviteInfo InviteInfo { get; set; } = new();
    public SocialInfo SocialInfo { get; set; } = new();
    public Leaderboards Leaderboards { get; set; } = new();

    /// <summary>Takes the parts of a freshly loaded record.</summary>
    public void Fill(User user)
    {
        activePet = user.PlayerStatus.ActivePet;
        pets = user.Pets;
        RouletteType = user.RouletteInfo.RouletteType;
        SingleTimeChests = user.PlayerStatus.SingleTimeChests;
        Rewards = user.Rewards;
        AdsInfo = user.AdsInfo;
        UserQuests = user.UserQuests;
        PlayerStatus = user.PlayerStatus;
        Analytics = user.Analytics;
        PurchasesInfo = user.PurchasesInfo;
        InviteInfo = user.InviteInfo;
        SocialInfo = user.SocialInfo;
        Leaderboards = user.Leaderboards;
    }

    protected override void Awake() => Host.Slots.Set(this);

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<UserModel>() == this)
            Host.Slots.Set<UserModel>(null);
    }
}
