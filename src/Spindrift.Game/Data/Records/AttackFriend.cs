/*
 * Extends SocialUser with the wallet, island and purchases of a possible target, passing the id
 * and social info to the base constructor. The other arguments only seed settable properties,
 * which can be replaced later.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>A friend offered as an attack target.</summary>
public sealed class AttackFriend(
    string id,
    UserResources userResources,
    ActiveIsland island,
    SocialInfo socialInfo,
    PurchasesInfo purchasesInfo
) : SocialUser(id, socialInfo)
{
    public UserResources UserResources { get; set; } = userResources;
    public ActiveIsland Island { get; set; } = island;
    public PurchasesInfo PurchasesInfo { get; set; } = purchasesInfo;
}
