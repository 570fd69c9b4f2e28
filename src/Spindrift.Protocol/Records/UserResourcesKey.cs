/*
 * Names what a wallet can hold. WalletConverter skips a name it does not find here, so renaming a
 * member drops that amount from wallets already written.
 */
namespace Spindrift.Protocol.Records;

/// <summary>The wallet's keys; their names travel on the wire. Pet tokens are 100 + 3 × pet + token.</summary>
public enum UserResourcesKey
{
    Exp = 0,
    Cash = 1,
    Spins = 2,
    Shields = 3,
    Keys = 4,
    Gems = 5,
    PPigBronze = 100,
    PPigSilver = 101,
    PPigGold = 102,
    PWolfBronze = 103,
    PWolfSilver = 104,
    PWolfGold = 105,
    PDuckBronze = 106,
    PDuckSilver = 107,
    PDuckGold = 108,
    /// <summary>
    /// Elephant is pet 3, so its tokens start at 100 + 3 × 3 = 109.
    /// </summary>
    PElephantBronze = 109,
    PElephantSilver = 110,
    PElephantGold = 111,
    PFoxBronze = 112,
    PFoxSilver = 113,
    PFoxGold = 114,
    PParrotBronze = 115,
    PParrotSilver = 116,
    PParrotGold = 117,
    CRouletteUpgrade = 200,
    CPowerShot = 201,
    CEasySteal = 202,
    CRepairAllBuildings = 203,
}
