namespace Spindrift.Game.Data.Records;

/// <summary>Another player's island, with the wallet and purchases that a raid reads.</summary>
public class UserIsland(
    string id,
    ActiveIsland island,
    SocialInfo socialInfo,
    UserResources userResources,
    PurchasesInfo purchasesInfo
) : SocialUser(id, socialInfo)
{
    public ActiveIsland Island { get; set; } = island;
    public UserResources UserResources { get; set; } = userResources;
    public PurchasesInfo PurchasesInfo { get; set; } = purchasesInfo;
}
