namespace Spindrift.Game.Interface.Hud;

/// <summary>The wallet's last server copy, read by the bars that show it; answers may come later.</summary>
public interface IHudWallet
{
    void Read(HudResource resource, Action<double> answer);
}
