/*
 * Names the actions that travel over the notification bus and tells known names from unknown ones.
 * MVCApplication.Notify asks IsKnown before it hands an action to the current scene's controller,
 * and logs and drops a name that is not found. The lookup set is built once, by reflection over
 * the constants, when the class is initialised. A public string constant added here or in one of
 * the public nested classes is therefore accepted with no other registration.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Spindrift.Game.App;

/// <summary>
/// The bus actions, grouped by area. They are compared exactly, case included: "roulette.Stopped",
/// "cash.king.guess.Right" and "cannon.ball.hit.builing" are spelled so on purpose; receivers and senders agree on them.
/// </summary>
public static class MVCNotifications
{
    /// <summary>
    /// GetNestedTypes returns public nested classes one level deep, and Append adds this class for
    /// the constants outside them. IsLiteral keeps const fields only, so an action declared static
    /// readonly, or placed in a private or more deeply nested class, would be missing and Notify
    /// would drop it. Two constants with the same text collapse into one entry without an error.
    /// </summary>
    private static readonly FrozenSet<string> Known = typeof(MVCNotifications)
        .GetNestedTypes()
        .Append(typeof(MVCNotifications))
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToFrozenSet(StringComparer.Ordinal);

    /// <summary>Whether <paramref name="action"/> is one of the actions below: an action read from data may be a typo.</summary>
    public static bool IsKnown(string action) => Known.Contains(action);

    /// <summary>
    /// AfterLogin sends this before it sets Start1, so a receiver that reads Start1 while handling
    /// it still sees false.
    /// </summary>
    public const string startAction1 = "start.one";
    /// <summary>
    /// CallStart2 sends this and sets Start2 only once delivery has returned.
    /// </summary>
    public const string startAction2 = "start.two";
    public const string endAction1 = "end.one";
    /// <summary>
    /// MVCController.OnNotification clears its receiver list after delivering this, so a receiver
    /// must register again to hear later actions. If it is sent from inside another delivery, the
    /// outer loop finds the list empty and stops.
    /// </summary>
    public const string endAction2 = "end.two";
    public const string resetValues = "reset.Values";
    /// <summary>
    /// Sending this does not itself set IsGameOver. Once that flag is set, InGamePlayNotify drops
    /// this action too, and only Notify still gets it through.
    /// </summary>
    public const string gameOver = "game.Over";
    public const string continueGame = "continue.Game";
    public const string unpauseGame = "unpause.Game";
    /// <summary>
    /// The bus only forwards this; the paused state is gameState, which MVCApplication.Pause
    /// toggles.
    /// </summary>
    public const string pauseGame = "pause.Game";
    public const string EarnedStar = "earned.Star";
    public const string goToRouletteHUD = "go.to.roulette.hud";
    public const string TryToWatchRewardedVideo = "try.to.watch.rewarded.video";
    public const string RewardVideoAvailable = "reward.video.available";
    public const string HideRewardedVideo = "hide.rewarded.video";
    public const string VideoHidden = "video.hidden";
    public const string claimRewardVideoResource = "claim.reward.video.resource";

    public static class Wallet
    {
        /// <summary>
        /// The text differs from the constant's name: data must carry "remove.funds", since IsKnown
        /// compares values and rejects "checkFunds".
        /// </summary>
        public const string checkFunds = "remove.funds";
    }

    /// <summary>
    /// The values share no common prefix: "Gold1.Result" and "Out.Spins" belong here as much as
    /// "roulette.spin" does, so the group cannot be picked out by testing for "roulette.".
    /// </summary>
    public static class Roulette
    {
        public const string Spin = "roulette.spin";
        public const string Toggle = "roulette.toggle";
        public const string RouletteStopped = "roulette.Stopped";
        public const string RouletteDecelerating = "roulette.Decelerating";
        public const string RouletteWaitingResponse = "roulette.waiting";
        public const string EnableRouletteButton = "roulette.Enable.Button";
        public const string DisableRouletteButton = "roulette.Disable.Button";
        public const string DisableRoulette = "roulette.Disable";
        public const string EnableRoulette = "roulette.Enable";
        /// <summary>
        /// The tier is part of the action's text, with one constant for each of the six. A name
        /// built for a seventh, "Gold7.Result", would be unknown and dropped until it had its own
        /// constant.
        /// </summary>
        public const string GoldTier1Result = "Gold1.Result";
        public const string GoldTier2Result = "Gold2.Result";
        public const string GoldTier3Result = "Gold3.Result";
        public const string GoldTier4Result = "Gold4.Result";
        public const string GoldTier5Result = "Gold5.Result";
        public const string GoldTier6Result = "Gold6.Result";
        public const string ShieldResult = "Shield.Result";
        public const string MoreSpinsResult = "MoreSpins.Result";
        public const string AttackResult = "Attack.Result";
        public const string StealResult = "Steal.Result";
        public const string SpinsFill = "Spins.Fill";
        public const string OutOfSpins = "Out.Spins";
        public const string MoveRouletteHUDOut = "move.roulette.out";
        public const string MoveRouletteHUDIn = "move.roulette.in";
        public const string sendSpinsToServer = "send.spins.to.server";
        public const string UpgradeRoulette = "upgrade.Roulette";
    }

    public static class Deck
    {
        public const string Travel = "deck.travel";
    }

    public static class Treasures
    {
        public const string collectKey = "collect.key";
        public const string winChest = "win.chest";
        public const string winChestFromTreasureScreen = "win.chest.from.treasure.screen";
        public const string winIslandChest = "win.island.chest";
        public const string getChestContent = "get.chest.content";
        /// <summary>
        /// This text is also the start of the two "later" actions below, so a prefix test would
        /// confuse the three; compare whole strings.
        /// </summary>
        public const string openChest = "open.chest";
        public const string openChestLater = "open.chest.later";
        public const string openChestLaterTreasureScreen = "open.chest.later.treasure.screen";
        public const string winCard = "win.card";
        public const string endCardFlow = "end.card.flow";
        public const string keyCrafted = "key.crafted";
        public const string startKeyCounter = "start.key.counter";
        public const string checkForIslandCompleteAfterChest = "check.island.complete";
    }

    public static class AttackIsland
    {
        public const string chooseTarget = "choose.target";
        public const string hitShield = "hit.shield";
        public const string damageBuilding = "damage.building";
        public const string startAttackProcess = "start.attack.process";
        public const string changeAttackIsland = "change.attack.island";
        public const string backFirstAttackIsland = "back.first.attack.island";
        public const string CheckAttackProcess = "check.attack.process";
        public const string NextAttackProcess = "next.attack.process";
        public const string EndAttackProcess = "end.attack.process";
        /// <summary>
        /// The constant's name lacks an "i" that its value has, so data must say
        /// "destroy.building".
        /// </summary>
        public const string destroyBulding = "destroy.building";
        public const string CannonAttack = "cannon.attack";
        public const string BackFromAttack = "back.attack";
        public const string ShootToDamage = "shoot.to.damage";
        public const string ShootToDamageShield = "shoot.to.damage.shield";
        public const string CannonBallHitBuilding = "cannon.ball.hit.builing";
        public const string CannonBallHitShield = "cannon.ball.hit.shield";
        public const string removeIslandBuildings = "remove.island.buildings.attack";
        public const string takeDamage = "take.damage";
        public const string defendDamage = "defend.damage";
    }

    public static class StealIsland
    {
        public const string StartStealProcess = "start.steal.process";
        public const string BackFromSteal = "back.steal";
        public const string CashKingGuessSelected = "cash.king.guess";
        public const string CashKingDummyGuessSelected = "cash.king.dummy.guess";
        public const string CashKingGuessRight = "cash.king.guess.Right";
        /// <summary>
        /// The text stops at "end.steal", while its attack counterpart is "end.attack.process"; a
        /// value cannot be inferred from a similar constant.
        /// </summary>
        public const string EndStealProcess = "end.steal";
        public const string FindCashKing = "find.cash.king";
        public const string CheckStealProcess = "check.steal.process";
        public const string NextStealProcess = "next.steal.process";
    }

    public static class Island
    {
        public const string islandIsComplete = "island.is.complete";
        public const string enableMysteryButtons = "enable.mystery";
        public const string disableMysteryButtons = "disable.mystery";
        public const string mysteryGuessOver = "mystery.over";
        public const string mysteryGuessWrong = "mystery.wrong";
        public const string proceedToMapOnComplete = "proceed.Map";
        public const string GoToNextIsland = "go.next.island";
        public const string changeWinChestSkin = "change.win.chest.skin";
    }

    public static class Buildings
    {
        /// <summary>
        /// Separate from upgradeBuilding: the bus delivers just the action it was given, so sending
        /// this one does not send the other.
        /// </summary>
        public const string tryToUpgradeBuilding = "try.to.upgrade.building";
        public const string upgradeBuilding = "upgrade.building";
        public const string spawnStar = "spawn.star";
        public const string buildingMaxLevelReached = "building.max.level.reached";
    }

    public static class IslandIdle
    {
        public const string trytoBuyWorker = "try.to.buy.worker";
        public const string getValueServer = "get.value.server.island.idle";
        public const string setValueServer = "set.value.server.island.idle";
        public const string updateValueFromServer = "update.value.from.server.island.idle";
        /// <summary>
        /// Extends the text of updateValueFromServer with ".is.ready"; exact comparison keeps the
        /// two apart.
        /// </summary>
        public const string updateValueFromServerIsReady = "update.value.from.server.island.idle.is.ready";
        public const string cannotBuyWorker = "cannot.buy.worker";
        public const string workerBought = "worker.bought";
        public const string collectPiggyBank = "collect.piggy.bank";
        public const string createIdleNotification = "create.idle.notification";
    }
}
