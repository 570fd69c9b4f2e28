/*
 * Lists the roulette kinds; RouletteInfo writes their names, so renaming one changes the wire.
 */
namespace Spindrift.Protocol.Records;

public enum RouletteType
{
    Default = 0,
    PostTutorial = 1,
    ShieldPref = 2,
    CashPref = 3,
    FunPlus = 4,
}
