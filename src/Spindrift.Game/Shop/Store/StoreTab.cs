namespace Spindrift.Game.Shop.Store;

/// <summary>The shop's tabs; NONE while the shop has not settled on one.</summary>
public enum StoreTab
{
    NONE = 0,
    Daily = 1,
    Items = 2,
    Gems = 3,
}
