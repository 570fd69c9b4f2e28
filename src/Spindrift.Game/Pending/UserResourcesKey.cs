namespace Spindrift.Game.Pending;

/// <summary>Wallet resource keys, as the server names them.</summary>
public enum UserResourcesKey
{
    Exp = 0,
    Cash = 1,
    Spins = 2,
    Shields = 3,
    Keys = 4,
    Gems = 5,
    CRepairAllBuildings = 203,
}
