using Spindrift.Game.Data.Records;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.Rival;

namespace Spindrift.Game.Wheel.Spin;

// The richest rival's card on the wheel screen.
public sealed partial class RouletteView
{
    /// <summary>The tutorial's last step; past it the card shows real kings.</summary>
    private const int TutorialKingsUntil = 17000;

    public required CashKingSocialHUD cashKingSocialHUD { get; init; }

    /// <summary>The current king, a held one allowed, once the tutorial is past its dressed-up one.</summary>
    public void GetCashKing()
    {
        if (app.gameStatus <= TutorialKingsUntil)
            return;
        RaidTargets.Current.GetCashKing(FillCashKingSocialInfo, cached: true, islandNumber(), Host.Random);
    }

    /// <summary>During the tutorial, up to its steal: the tutorial's king, made from <paramref name="socialUser"/>.</summary>
    public void GetDummyCashKing(SocialUser socialUser)
    {
        if (app.gameStatus > TutorialKingsUntil)
            return;
        FillCashKingSocialInfo(RaidTargets.Current.GetTutorialCashKing(socialUser));
    }

    public void FillCashKingSocialInfo(CashKing king)
    {
        if (!IsDestroyed)
            cashKingSocialHUD.SetupNextCashKing(king);
    }
}
