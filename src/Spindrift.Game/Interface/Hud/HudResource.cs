namespace Spindrift.Game.Interface.Hud;

/// <summary>The wallet amounts the top bar and the side menu show.</summary>
public enum HudResource
{
    Stars,
    Coins,
    Spins,
    Shields,
    Gems,
}
