namespace Spindrift.Game.Data.Records;

/// <summary>One of the islands of a steal; one of them may be the cash king's.</summary>
public sealed class StealIsland(
    string id,
    bool isCashKing,
    ActiveIsland island,
    SocialInfo socialInfo,
    UserResources userResources,
    PurchasesInfo purchasesInfo
) : UserIsland(id, island, socialInfo, userResources, purchasesInfo)
{
    public bool IsCashKing { get; set; } = isCashKing;
}
