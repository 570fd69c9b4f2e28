using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Wheel.Steal;

/// <summary>
/// The steal screen: three islands seen through the spyglass, the king's panel above them, easy-steal
/// eliminations, the reveal of a pick and its result.
/// </summary>
public sealed class CashKingHUDHandler : MVCElement, ISlidingPanel
{
    private const float FirstShows = 0.5f;
    private const float SecondShows = 1f;
    private const float ResultDelay = 4.25f;

    public required IReadOnlyList<CashKingIsland> cashKingIslands { get; init; }

    public required Label kingName { get; init; }

    public required Label kingCoins { get; init; }

    public bool isEnabled { get; set; }

    public void MoveObject() => ShowHUDAndButton(!isEnabled, "");

    public void ShowHUDAndButton(bool canShow, string easeType)
    {
        isEnabled = canShow;
        Node.SetActive(canShow);
    }

    public void ShowKing(CashKing king)
    {
        kingName.Text = king.SocialInfo.DisplayName ?? "";
        kingCoins.Text = RaidTexts.Amount(king.Cash);
    }

    public void SetInteractiveCashKingButtons(bool interactable)
    {
        foreach (var island in cashKingIslands)
            island.SetInteractiveButton(interactable);
    }

    /// <summary>Binds the buttons and takes away again the wrong islands that easy steals already paid for.</summary>
    public void CheckForEasyStealUse(int status)
    {
        foreach (var island in cashKingIslands)
            island.SetButtonAction();
        foreach (var wrong in GetWrongIslands().Take(StealRules.Eliminated(status)))
            wrong.DeactivateOnEasySteal();
    }

    public List<CashKingIsland> GetWrongIslands() =>
        [.. cashKingIslands.Where(i => !i.isCashKing && !i.wasCaughtOnEasySteal)];

    /// <summary>Reveals a pick: the other amounts, the king's crown, then the result, counted up for a raised bet.</summary>
    public void SelectCashKingGuess(CashKingIsland picked, int bet, IRaidMessageBox box)
    {
        RaidCues.Sound("Steal_GuessAntecipation");
        foreach (var island in cashKingIslands)
        {
            island.wasNotSelected = island != picked;
            island.chooseButton.Interactable = false;
            island.chooseButton.Node.SetActive(false);
            island.crown.SetActive(island.isCashKing);
        }
        var shownMoney = picked.money;
        picked.ShowCoins(shownMoney);
        var others = cashKingIslands.Where(i => i != picked && !i.wasCaughtOnEasySteal).ToList();
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            Invoke(() => other.ShowCoins(other.money), i == 0 ? FirstShows : SecondShows);
        }
        var found = picked.isCashKing;
        RaidCues.Sound(found ? "Steal_GuessCorrectly" : "Steal_GuessIncorrectly");
        var key = found ? RaidTexts.FoundKing : RaidTexts.MissedKing;
        string Text(long amount) => RaidTexts.Format(key, RaidTexts.Amount(amount));
        Invoke(
            () =>
            {
                RaidCues.Sound("Play_WinCoinsBig");
                if (bet <= 1)
                {
                    box.SetToCashKing(Text(shownMoney));
                    return;
                }
                RaidCountUp.Run(
                    this,
                    box,
                    box.SetToCashKing,
                    Text,
                    shownMoney,
                    StealRules.Stolen(shownMoney, StealRules.StealBase + BetStep(bet)),
                    picked.ShowCoins
                );
            },
            ResultDelay
        );
    }

    /// <summary>The islands fly past the camera as the screen leaves.</summary>
    public void MoveIslandToCamera()
    {
        foreach (var island in cashKingIslands)
            island.MoveToCamera();
    }

    public void ResetCashKing()
    {
        foreach (var island in cashKingIslands)
            island.ResetCashKingIsland();
    }

    private static int BetStep(int bet) => Spin.BetRules.Step(bet);
}
