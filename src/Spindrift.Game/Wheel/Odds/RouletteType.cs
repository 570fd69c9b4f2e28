namespace Spindrift.Game.Wheel.Odds;

/// <summary>The player's wheel; its value is the column of the chance tables.</summary>
public enum RouletteType
{
    Default = 0,
    PostTutorial = 1,
    ShieldPref = 2,
    CashPref = 3,
    FunPlus = 4,
}
