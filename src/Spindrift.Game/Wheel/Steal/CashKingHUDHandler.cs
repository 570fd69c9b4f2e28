using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Interface.Widgets;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Wheel.Steal;

/// <summary>
/// The steal screen: three islands seen through the spyglass, the king's panel above them, easy-steal
/// eliminations, the reveal of a pick and its result.
/// </summary>
public sealed class CashKingHUDHandler : MVCElement, ISlidingPanel
{
    /// <summary>Seconds after a pick of each step of the reveal, each counted from the step before.</summary>
    private const float FirstShows = 0.5f;
    private const float SecondShows = 1f;
    private const float AnticipationEnds = 2.75f;
    private const float CoinsFly = 1.5f;
    private const float BoxOpens = 2.5f;

    /// <summary>Seconds of the lens's sweep from one island to another, its waits and its fading.</summary>
    private const float LensSweepSeconds = 0.6f;
    private const float LensWaits = 0.3f;
    private const float LensFades = 0.35f;

    /// <summary>The lens centres on an island, halfway up the box it fills over its slot's foot.</summary>
    private static readonly Vector3 LensLift = new(0, 150, 0);

    /// <summary>Seconds after an easy steal before the wrong island goes up in a poof.</summary>
    private const float PoofDelay = 0.75f;

    /// <summary>The info's way off the top as the islands leave, in canvas units, and its seconds.</summary>
    private static readonly Vector3 InfoExit = new(0, 420, 0);
    private const float InfoExitSeconds = 0.5f;
    private const float EasyStealTextSeconds = 2f;

    public required IReadOnlyList<CashKingIsland> cashKingIslands { get; init; }

    /// <summary>The title and the king's card above the islands.</summary>
    public IReadOnlyList<Node> info { get; init; } = [];

    // Where each of the info rests while the islands show.
    private readonly Dictionary<Node, Vector3> _infoRest = [];

    public required Label kingName { get; init; }

    public required Label kingCoins { get; init; }

    /// <summary>The king's picture, which offers an invite as every other player's card does.</summary>
    public required UserPictureHUD kingPicture { get; init; }

    /// <summary>The spyglass's lens that looks the islands over when the screen opens.</summary>
    public required Node scopeLens { get; init; }

    /// <summary>
    /// The words that pop up when an easy steal is spent. They take the title's place for their while, the one
    /// band of the screen wide enough for them that no island, name or card reaches.
    /// </summary>
    public required Node easyStealText { get; init; }

    /// <summary>The "find the king" title, which gives way to <see cref="easyStealText"/>.</summary>
    public required Node title { get; init; }

    /// <summary>The bet's badge, spent when the multiplied result has counted up.</summary>
    public required MultipleActionsIndicator badge { get; init; }

    /// <summary>The coins of a found king, a missed one's dust and a wrong island's poof.</summary>
    public required EffectStage effects { get; init; }

    /// <summary>The deck's pet, which leaps onto a found king's island to swipe at the coins; none without a deck.</summary>
    public PetView? pet { get; set; }

    public bool isEnabled { get; set; }

    public void MoveObject() => ShowHUDAndButton(!isEnabled, "");

    public void ShowHUDAndButton(bool canShow, string easeType)
    {
        isEnabled = canShow;
        Node.SetActive(canShow);
        if (!canShow)
            return;
        RestoreInfo();
        SweepScope();
    }

    /// <summary>The spyglass's lens looks over the islands, left, right, then the middle, and clears away.</summary>
    private void SweepScope()
    {
        if (cashKingIslands.Count == 0)
            return;
        var image = scopeLens.GetComponent<Image>()!;
        Vector3 At(int slot) => cashKingIslands[slot].Node.Position + LensLift;
        scopeLens.KillTweens();
        scopeLens.SetActive(true);
        image.Color = Color.White;
        scopeLens.Position = At(0);
        scopeLens
            .MoveTo(At(cashKingIslands.Count - 1), LensSweepSeconds)
            .SetDelay(LensWaits)
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
                scopeLens
                    .MoveTo(At(cashKingIslands.Count / 2), LensSweepSeconds)
                    .SetEase(Ease.InOutSine)
                    .OnComplete(() =>
                        Tweens
                            .Value(1f, 0f, LensFades, a => image.Color = Color.White.WithAlpha(a), scopeLens)
                            .SetDelay(LensWaits)
                            .OnComplete(() => scopeLens.SetActive(false))
                    )
            );
    }

    public void ShowKing(CashKing king)
    {
        kingName.Text = king.SocialInfo.DisplayName ?? "";
        kingPicture.ForceCloseButton();
        kingPicture.ShowPlayer(king.Id, king.SocialInfo);
        kingCoins.ShowLocalized(() => RaidTexts.Amount((long)king.Cash));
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
            Eliminate(wrong);
    }

    /// <summary>The tutorial's picks come up one after another, 0.1, 0.2 and 0.2 s apart.</summary>
    public void ActivateTutorialChooseButtons()
    {
        var at = 0f;
        for (var i = 0; i < cashKingIslands.Count; i++)
        {
            at += i == 0 ? FirstTutorialPick : NextTutorialPick;
            var island = cashKingIslands[i];
            Invoke(island.ShowTutorialButton, at);
        }
    }

    private const float FirstTutorialPick = 0.1f;
    private const float NextTutorialPick = 0.2f;

    public List<CashKingIsland> GetWrongIslands() =>
        [.. cashKingIslands.Where(i => !i.isCashKing && !i.wasCaughtOnEasySteal)];

    public void PlayEasyStealText()
    {
        title.SetActive(false);
        RaidWords.Pop(easyStealText, EasyStealTextSeconds, () => title.SetActive(true));
    }

    private void EndEasyStealText()
    {
        easyStealText.KillTweens();
        easyStealText.SetActive(false);
        title.SetActive(true);
    }

    /// <summary>A wrong island is taken away: it shrinks, and goes up in a violet poof.</summary>
    public void Eliminate(CashKingIsland wrong)
    {
        wrong.DeactivateOnEasySteal();
        Invoke(() => effects.PlayAt("EliminateWrongIsland", wrong.Middle), PoofDelay);
    }

    /// <summary>
    /// Reveals a pick: the other amounts one after the other, the king's crown, then the coins fly from the picked
    /// island and the result shows, counted up for a raised bet. The amounts are those shown when the pick was made.
    /// </summary>
    public void SelectCashKingGuess(CashKingIsland picked, int bet, IRaidMessageBox box)
    {
        RaidCues.Sound("Steal_GuessAntecipation");
        foreach (var island in cashKingIslands)
        {
            island.wasNotSelected = island != picked;
            island.chooseButton.Interactable = false;
            island.chooseButton.Node.SetActive(false);
        }
        var shownMoney = picked.money;
        picked.ShowCoins(shownMoney);
        var king = cashKingIslands.FirstOrDefault(i => i.isCashKing);
        var order = StealRules.RevealOrder(cashKingIslands.Count, king?.number ?? -1, picked.number);
        var found = picked.isCashKing;
        var steps = new RaidSequence(this);
        for (var i = 0; i < order.Count && i < 2; i++)
        {
            var shown = cashKingIslands[order[i]];
            steps.Then(i == 0 ? FirstShows : SecondShows, () => Reveal(shown));
        }
        steps.Then(
            0,
            () =>
            {
                king?.ShowCrown();
                if (king is not null && king != picked)
                    king.ShowCoins(king.money);
                RaidCues.Sound(found ? "Steal_GuessCorrectly" : "Steal_GuessIncorrectly");
            }
        );
        steps.Then(AnticipationEnds, () => RaidCues.Stop("Steal_GuessAntecipation"));
        steps.Then(
            CoinsFly,
            () =>
            {
                if (found && pet is not null)
                {
                    pet.SetPetStealAnimation(picked.Middle, picked.island.Node);
                    picked.MakeRoomFor(pet.Node.WorldPosition, PetView.StandingHeight);
                }
                effects.PlayAt(found ? "StealCoins" : "StealCoinsMissed", picked.Middle);
                RaidCues.Sound("Play_WinCoinsBig");
                if (found)
                    app.InGamePlayNotify(MVCNotifications.StealIsland.CashKingGuessRight);
            }
        );
        var key = found ? RaidTexts.FoundKing : RaidTexts.MissedKing;
        string Text(long amount) => RaidTexts.Format(Localization.Counted(key, amount), RaidTexts.Amount(amount));
        var title = found ? MessageLook.KingTitle : MessageLook.LootTitle;
        if (bet <= 1)
        {
            steps.Then(
                BoxOpens,
                () =>
                {
                    RaidCues.UpdateGold();
                    box.SetToCashKing(() => Text(shownMoney), new MessageLook(title, shownMoney));
                }
            );
        }
        else
        {
            var total = StealRules.Stolen(shownMoney, StealRules.StealBase + BetStep(bet));
            steps.Then(
                0,
                () =>
                    RaidCountUp.Run(
                        this,
                        box,
                        t => box.SetToCashKing(t, new MessageLook(title, shownMoney)),
                        Text,
                        shownMoney,
                        total,
                        picked.ShowCoins,
                        () =>
                        {
                            RaidCues.UpdateGold();
                            badge.HideIcon();
                        }
                    )
            );
        }
        steps.Run();
    }

    /// <summary>An island's amount pops up, with its sound while the island still stands.</summary>
    private static void Reveal(CashKingIsland island)
    {
        if (island.wasCaughtOnEasySteal)
            return;
        island.ShowCoins(island.money);
        RaidCues.Sound("Steal_ValueShowUp");
    }

    /// <summary>
    /// The screen's exit: the islands hold their place until the wheel, whose panel is <paramref name="wheelPanel"/>,
    /// comes back from the left, and leave by the right edge beside it, so that the sea is never left empty between
    /// them.
    /// </summary>
    public void MoveIslandToCamera(Node wheelPanel)
    {
        foreach (var island in cashKingIslands)
            island.LeaveBeside(wheelPanel);
        // The title and the king's card leave with the islands rather than hang over an empty sea.
        foreach (var node in info)
        {
            _infoRest.TryAdd(node, node.Position);
            node.KillTweens();
            node.MoveTo(_infoRest[node] + InfoExit, InfoExitSeconds).SetEase(Ease.InBack);
        }
    }

    private void RestoreInfo()
    {
        EndEasyStealText();
        foreach (var node in info)
            node.SetActive(true);
        foreach (var (node, rest) in _infoRest)
        {
            node.KillTweens();
            node.Position = rest;
        }
    }

    /// <summary>The title and the king's card go; the islands sail on until the screen is reset.</summary>
    public void DismissHUD()
    {
        foreach (var node in info)
            node.SetActive(false);
    }

    /// <summary>Clears the screen for the next steal and puts it away.</summary>
    public void ResetCashKing()
    {
        isEnabled = false;
        Node.SetActive(false);
        // However the steal ended, the pet is on the deck again before the islands are set up anew.
        pet?.ResetPetFromSteal();
        foreach (var island in cashKingIslands)
            island.ResetCashKingIsland();
    }

    private static int BetStep(int bet) => Spin.BetRules.Step(bet);
}
