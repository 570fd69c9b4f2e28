using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Wheel.PlayLoop;
using Spindrift.Game.Wheel.Steal;
using Wallet = Spindrift.Game.Data.Wallet.InventoryManager;

namespace Spindrift.Game.Islands;

/// <summary>
/// The steal: three islands, one the cash king's; the pick pays its coins times the bet, king or not, and easy
/// steal takes wrong islands away first.
/// </summary>
public partial class IslandsController
{
    private const double BotShareLow = 0.4;
    private const double BotShareHigh = 0.6;
    private const float ClearIslandsDelay = 2f;

    /// <summary>The steal's bus actions; false when the action is none of them.</summary>
    private bool OnStealNotification(string action, object[] data)
    {
        if (Raids is null)
            return false;
        switch (action)
        {
            case MVCNotifications.StealIsland.StartStealProcess:
                StartStealProcess();
                return true;
            case MVCNotifications.StealIsland.CashKingGuessSelected when data is [CashKingIsland picked, ..]:
                CashKingGuess(picked);
                return true;
            case MVCNotifications.StealIsland.CashKingDummyGuessSelected when data is [CashKingIsland picked, ..]:
                CashKingDummyGuess(picked);
                return true;
            case MVCNotifications.StealIsland.CheckStealProcess:
                app.InGamePlayNotify(MVCNotifications.StealIsland.EndStealProcess);
                return true;
            case MVCNotifications.StealIsland.EndStealProcess:
                Invoke(() => app.InGamePlayNotify(MVCNotifications.StealIsland.BackFromSteal), 1f);
                return true;
            case MVCNotifications.StealIsland.BackFromSteal:
                BackFromSteal();
                return true;
            case MVCNotifications.StealIsland.CashKingGuessSelected:
            case MVCNotifications.StealIsland.CashKingDummyGuessSelected:
                WrongPayload(action, data);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Asks for the king and two more islands and places them. An error, or an answer without a king, takes the
    /// king already held (fetching one first when none is) with two made-up islands: the steal always goes on.
    /// </summary>
    public virtual void GenerateIslandsToSteal(int gameStatus, Action islandReadyCB)
    {
        FlowManager.SetScreen(FlowScreen.StealIsland);
        UserDB.GetStealTargets(
            (GameStatus)gameStatus,
            targets =>
            {
                if (targets.Count == 0)
                    StealFromHeldKing(islandReadyCB);
                else
                    PlaceStealIslands(targets, islandReadyCB);
            },
            _ => StealFromHeldKing(islandReadyCB)
        );
    }

    /// <summary>The king to a random slot; the others fill the rest from the end of the list; made-up ones after.</summary>
    public void PlaceStealIslands(List<StealIsland> targets, Action islandReadyCB)
    {
        if (targets.FirstOrDefault(t => t.IsCashKing) is not { } king)
        {
            StealFromHeldKing(islandReadyCB);
            return;
        }
        var screen = R.StealScreen;
        screen.ResetCashKing();
        var kingCoins = (long)king.UserResources[UserResourcesKey.Cash];
        var seats = StealRules.Seat(
            king,
            [.. targets.Where(t => !t.IsCashKing)],
            Host.Random.Next(StealRules.Islands),
            screen.cashKingIslands.Count
        );
        // The slots' islands load on their own and in any order; the raid goes on once all of them stand.
        var waiting = screen.cashKingIslands.Count;
        void SlotLoaded(CashKingIsland slot)
        {
            slot.FitIsland();
            if (--waiting == 0)
                islandReadyCB();
        }
        foreach (var slot in screen.cashKingIslands)
        {
            if (seats[slot.number] is { } target)
            {
                var coins = target.IsCashKing
                    ? kingCoins
                    : StealRules.OtherCoins((long)target.UserResources[UserResourcesKey.Cash], kingCoins, BotShareHigh);
                Place(slot, target, coins, () => SlotLoaded(slot));
                continue;
            }
            slot.money = StealRules.BotCoins(
                kingCoins,
                BotShareLow + (BotShareHigh - BotShareLow) * Host.Random.NextDouble()
            );
            slot.isCashKing = false;
            slot.UpdateHUD(SocialInfo.FromBot(Host.Random));
            IslandUtils.CopyIsland(
                slot.island,
                "",
                0,
                IslandUtils.RandomStealRecord(Model.TotalIslands, Host.Random),
                () => SlotLoaded(slot)
            );
        }
        var held = R.Targets.CurrentCashKing;
        if (held.Id == king.Id)
        {
            // The held king's coins are those of when it was picked; the card and the screen show them as they stand.
            held.Cash = kingCoins;
            R.Navigation?.rouletteView?.FillCashKingSocialInfo(held);
        }
        screen.ShowKing(held.Id == king.Id ? held : KingOf(king, kingCoins));
        if (screen.cashKingIslands.Count == 0)
            islandReadyCB();
    }

    public virtual void StartStealProcess()
    {
        var raids = R;
        raids.Navigation?.RaidBegins();
        var steps = new RaidSequence(this);
        steps.Then(0, () => raids.Navigation?.rouletteHUDHandler.SlideOut());
        steps.Then(1f, Construction.MoveIslandOut);
        steps.Then(0, () => raids.Navigation?.rouletteView?.PlaySkyMovementAnimation());
        steps.Then(0.2f, () => raids.Deck?.SetDeckToStealMode());
        steps.Then(1.3f, () => app.hudManager?.popUpsHandler?.FadeScreen());
        steps.Then(
            0,
            () =>
            {
                if (raids.Navigation is { } navigation)
                    navigation.GoToCashKingHUD();
                else
                    raids.StealScreen.MoveObject();
            }
        );
        steps.Then(1f, () => raids.Deck?.EnableDeckRenderer(false));
        steps.Then(1f, () => raids.Deck?.ShowDeck(false));
        steps.Then(0, () => raids.StealScreen.CheckForEasyStealUse(app.gameStatus));
        if (raids.Bet() > 1)
            steps.Then(0, () => raids.Badge.ShowMultiplierCounter(raids.Bet()));
        steps.Then(
            0,
            () => raids.PowerUps.Show(UserResourcesKey.CEasySteal, StealRules.CanEasySteal(app.gameStatus), top: false)
        );
        // The islands take taps from here on; swipes stay off until the wheel is back.
        steps.Then(
            0.25f,
            () =>
            {
                // A pick made in the meantime keeps its blocker up until its result is confirmed.
                if (StealRules.IsSteal(app.gameStatus))
                    this.Input()?.EnableTouchesOnly();
            }
        );
        steps.Run();
    }

    /// <summary>
    /// Settles a pick once: the coins shown times the bet, paid also for a miss, in one event that ends the raid.
    /// </summary>
    public void CashKingGuess(CashKingIsland picked)
    {
        var raids = R;
        if (!StealRules.IsSteal(app.gameStatus) && app.gameStatus >= FreePlay)
            return;
        raids.PowerUps.DeactivateButton();
        raids.PowerUps.Dismiss();
        // Nothing else takes a tap while the pick is revealed; the result's message box sits above this.
        this.Input()?.EnableTouchBlocker();
        var status = app.gameStatus;
        var stolen = StealRules.Stolen(picked.money, status);
        raids.StealScreen.SelectCashKingGuess(picked, StealRules.Multiplier(status), raids.MessageBox);
        // The top bar counts up once the coins have flown, as the reveal shows the result.
        Wallet.Running.UpdateLocalResource(UserResourcesKey.Cash, stolen);
        app.gameStatus = FreePlay;
        UserDB.StealTarget(
            picked.island.OwnerId,
            stolen,
            picked.isCashKing,
            GameStatus.GAMEPLAY_DEFAULT,
            _ => { },
            null
        );
        RaidReports.Steal(
            picked.island.OwnerId.Length == 0,
            picked.isCashKing,
            StealRules.Eliminated(status) > 0,
            stolen
        );
        // A found king gives way: the wheel's card takes the next one when the player is back.
        if (picked.isCashKing)
            raids.Targets.GetCashKing(
                king => raids.Navigation?.rouletteView?.FillCashKingSocialInfo(king),
                false,
                Model.NumberOfIslands,
                Host.Random
            );
    }

    /// <summary>
    /// The tutorial's pick: revealed and paid as any pick, the coins added on the server; the code stays the
    /// tutorial's, and no raid is stored.
    /// </summary>
    public void CashKingDummyGuess(CashKingIsland picked)
    {
        var raids = R;
        this.Input()?.EnableTouchBlocker();
        var status = app.gameStatus;
        var stolen = StealRules.Stolen(picked.money, status);
        raids.StealScreen.SelectCashKingGuess(picked, StealRules.Multiplier(status), raids.MessageBox);
        Wallet.Running.AddResource(UserResourcesKey.Cash, stolen);
        RaidReports.Steal(true, picked.isCashKing, false, stolen);
    }

    /// <summary>Easy steal: the code moves on with the spend in one event, then a wrong island is taken away.</summary>
    public void ConsumeEasySteal(int gemsPrice)
    {
        var raids = R;
        var screen = raids.StealScreen;
        var wrong = screen.GetWrongIslands();
        raids.PowerUps.DeactivateButton();
        if (wrong.Count == 0 || !StealRules.CanEasySteal(app.gameStatus))
            return;
        screen.SetInteractiveCashKingButtons(false);
        var next = StealRules.NextEasySteal(app.gameStatus);
        Wallet.Running.ConsumeResourcesSetStatus(
            new UserResources { [UserResourcesKey.CEasySteal] = gemsPrice > 0 ? 0 : 1 },
            (GameStatus)next,
            (done, wallet) =>
            {
                if (done)
                {
                    app.gameStatus = next;
                    screen.PlayEasyStealText();
                    screen.Eliminate(wrong[Host.Random.Next(wrong.Count)]);
                    RaidReports.PowerUpSpent(
                        nameof(UserResourcesKey.CEasySteal),
                        "Steal",
                        wallet[UserResourcesKey.Shields]
                    );
                }
                screen.SetInteractiveCashKingButtons(true);
                raids.PowerUps.Use(UserResourcesKey.CEasySteal, done ? wrong.Count > 1 : true);
            }
        );
    }

    public virtual void BackFromSteal()
    {
        var raids = R;
        app.gameStatus = FreePlay;
        FlowManager.BackPreviousScreen(FlowScreen.StealIsland);
        raids.Badge.HideIcon();
        if (raids.Navigation is { } navigation)
        {
            TouchesOffForTheReturn();
            navigation.BackFromCashKingHUD();
        }
        else
        {
            raids.StealScreen.MoveObject();
            raids.StealScreen.ResetCashKing();
            raids.Deck?.EnableDeckRenderer(true);
            raids.Deck?.ShowDeck(true);
        }
        ClearStealIslandsLater();
    }

    /// <summary>The steal islands lose their buildings once they have sailed off.</summary>
    protected void ClearStealIslandsLater() =>
        Invoke(
            () =>
            {
                foreach (var slot in R.StealScreen.cashKingIslands)
                    IslandUtils.RemoveIslandBuildings(slot.island);
            },
            ClearIslandsDelay
        );

    private void StealFromHeldKing(Action islandReadyCB) =>
        R.Targets.GetCashKing(
            king =>
            {
                var wallet = new UserResources { [UserResourcesKey.Cash] = king.Cash };
                var island = new StealIsland(king.Id, true, king.Island, king.SocialInfo, wallet, king.PurchasesInfo);
                PlaceStealIslands([island], islandReadyCB);
            },
            cached: true,
            Model.NumberOfIslands,
            Host.Random
        );

    private static void Place(CashKingIsland slot, StealIsland target, long coins, Action loaded)
    {
        slot.money = coins;
        slot.isCashKing = target.IsCashKing;
        slot.UpdateHUD(target.SocialInfo);
        IslandUtils.CopyIsland(slot.island, target.Id, 0, target.Island, loaded);
    }

    private static CashKing KingOf(StealIsland king, long coins) =>
        new()
        {
            Id = king.Id,
            SocialInfo = king.SocialInfo,
            Cash = coins,
        };
}
