using Spindrift.Game.App;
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

    /// <summary>
    /// Asks for the king and two more islands and places them. An error, or an answer without a king, takes the
    /// king already held (fetching one first when none is) with two made-up islands: the steal always goes on.
    /// </summary>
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
            case MVCNotifications.StealIsland.CheckStealProcess:
                app.InGamePlayNotify(MVCNotifications.StealIsland.EndStealProcess);
                return true;
            case MVCNotifications.StealIsland.EndStealProcess:
                Invoke(() => app.InGamePlayNotify(MVCNotifications.StealIsland.BackFromSteal), 1f);
                return true;
            case MVCNotifications.StealIsland.BackFromSteal:
                BackFromSteal();
                return true;
            default:
                return false;
        }
    }

    public void GenerateIslandsToSteal(int gameStatus, Action islandReadyCB)
    {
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
        var screen = R.StealScreen;
        screen.ResetCashKing();
        var king = targets.First(t => t.IsCashKing);
        var others = new Stack<StealIsland>(targets.Where(t => !t.IsCashKing).Reverse());
        var kingSlot = Host.Random.Next(StealRules.Islands);
        var kingCoins = (long)king.UserResources[UserResourcesKey.Cash];
        // The slots' islands load on their own and in any order; the raid goes on once all of them stand.
        var waiting = screen.cashKingIslands.Count;
        void SlotLoaded()
        {
            if (--waiting == 0)
                islandReadyCB();
        }
        foreach (var slot in screen.cashKingIslands)
        {
            if (slot.number == kingSlot)
            {
                Place(slot, king, kingCoins, isKing: true, SlotLoaded);
            }
            else if (others.TryPop(out var other))
            {
                Place(slot, other, (long)other.UserResources[UserResourcesKey.Cash], isKing: false, SlotLoaded);
            }
            else
            {
                IslandUtils.GenerateRandomIslandToAttack(
                    slot.island,
                    Model.TotalIslands,
                    Host.Random,
                    () =>
                    {
                        slot.FitIsland();
                        SlotLoaded();
                    }
                );
                slot.money = StealRules.BotCoins(
                    kingCoins,
                    BotShareLow + (BotShareHigh - BotShareLow) * Host.Random.NextDouble()
                );
                slot.isCashKing = false;
                slot.UpdateHUD(SocialInfo.FromBot(Host.Random));
            }
        }
        screen.ShowKing(R.Targets.CurrentCashKing.Id == king.Id ? R.Targets.CurrentCashKing : KingOf(king, kingCoins));
        if (screen.cashKingIslands.Count == 0)
            islandReadyCB();
    }

    public void StartStealProcess()
    {
        var raids = R;
        var steps = new RaidSequence(this);
        steps.Then(0, () => raids.Navigation?.rouletteHUDHandler.MoveObject());
        steps.Then(1f, Construction.MoveIslandOut);
        steps.Then(0.2f, () => raids.Deck?.SetDeckToStealMode());
        steps.Then(
            1.3f,
            () =>
            {
                if (raids.Navigation is { } navigation)
                    navigation.GoToCashKingHUD();
                else
                    raids.StealScreen.MoveObject();
            }
        );
        steps.Then(2f, () => raids.Deck?.ShowDeck(false));
        steps.Then(0, () => raids.StealScreen.CheckForEasyStealUse(app.gameStatus));
        steps.Then(
            0,
            () => raids.PowerUps.Show(UserResourcesKey.CEasySteal, StealRules.CanEasySteal(app.gameStatus), top: false)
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
        var status = app.gameStatus;
        var stolen = StealRules.Stolen(picked.money, status);
        raids.StealScreen.SelectCashKingGuess(picked, StealRules.Multiplier(status), raids.MessageBox);
        Wallet.instance?.UpdateLocalResource(UserResourcesKey.Cash, stolen, updateUI: true);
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
        if (picked.isCashKing)
            raids.Targets.GetCashKing(_ => { }, false, Model.CurrentIslandNumber, Host.Random);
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
        Wallet.instance?.ConsumeResourcesSetStatus(
            new UserResources { [UserResourcesKey.CEasySteal] = gemsPrice > 0 ? 0 : 1 },
            (GameStatus)next,
            (done, _) =>
            {
                if (done)
                {
                    app.gameStatus = next;
                    wrong[Host.Random.Next(wrong.Count)].DeactivateOnEasySteal();
                    RaidReports.PowerUpSpent(nameof(UserResourcesKey.CEasySteal));
                }
                screen.SetInteractiveCashKingButtons(true);
                raids.PowerUps.Use(UserResourcesKey.CEasySteal, done ? wrong.Count > 1 : true);
            }
        );
    }

    public void BackFromSteal()
    {
        var raids = R;
        app.gameStatus = FreePlay;
        raids.AttackScreen.HideMultiplier();
        if (raids.Navigation is { } navigation)
        {
            navigation.BackFromCashKingHUD();
        }
        else
        {
            raids.StealScreen.MoveObject();
            raids.StealScreen.ResetCashKing();
            raids.Deck?.ShowDeck(true);
        }
        Invoke(
            () =>
            {
                foreach (var slot in raids.StealScreen.cashKingIslands)
                    IslandUtils.RemoveIslandBuildings(slot.island);
            },
            ClearIslandsDelay
        );
    }

    private void StealFromHeldKing(Action islandReadyCB) =>
        R.Targets.GetCashKing(
            king =>
            {
                var wallet = new UserResources { [UserResourcesKey.Cash] = king.Cash };
                var island = new StealIsland(king.Id, true, king.Island, king.SocialInfo, wallet, king.PurchasesInfo);
                PlaceStealIslands([island], islandReadyCB);
            },
            cached: true,
            Model.CurrentIslandNumber,
            Host.Random
        );

    private static void Place(CashKingIsland slot, StealIsland target, long coins, bool isKing, Action loaded)
    {
        // The ground is measured once the copy stands: until then the slot still holds the last steal's art.
        IslandUtils.CopyIsland(
            slot.island,
            target.Id,
            0,
            target.Island,
            () =>
            {
                slot.FitIsland();
                loaded();
            }
        );
        slot.money = coins;
        slot.isCashKing = isKing;
        slot.UpdateHUD(target.SocialInfo);
    }

    private static CashKing KingOf(StealIsland king, long coins) =>
        new()
        {
            Id = king.Id,
            SocialInfo = king.SocialInfo,
            Cash = (int)Math.Min(coins, int.MaxValue),
        };
}
