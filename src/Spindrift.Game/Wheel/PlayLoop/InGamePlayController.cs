using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands;
using Spindrift.Game.Wheel.Deck;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>
/// The play loop on the bus: turns the wheel's raid results into the start of a raid, and during an attack moves
/// the screen to a chosen target or back to the first one. The bet multiplies one raid; no further island follows.
/// </summary>
public sealed class InGamePlayController : InGamePlayNotifiable
{
    private const float ToCameraWait = 0.5f;
    private const float BackToFirstWait = 0.75f;
    private const float FromBackDelay = 0.1f;
    private const float ButtonsDelay = 0.75f;
    private const float PowerButtonDelay = 1f;
    private const float StealMusicDelay = 3f;

    public required RaidParts raids { get; init; }

    public required Func<int> bet { get; init; }

    public override void MVCStart()
    {
        RaidReports.GameStarted(Host.Clock.UtcNow.LocalDateTime);
        // What was drawn until now counts from here, so the first way back to the wheel lets go of the loading's.
        AssetsManager.Running.BundleUnloader();
    }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        switch (action)
        {
            case MVCNotifications.startAction1:
                ReadSettings();
                break;
            case MVCNotifications.Roulette.AttackResult:
                if (raids.Navigation is { } navigation)
                    navigation.currentBottomGameScreen = BottomGameScreens.Attack;
                RaidCues.Mood("Battle", "Music_Battle");
                raids.Deck?.AddMultiplierAnimation(0, DeckView.Clip("idle_x{0}", bet()), false, 0);
                app.InGamePlayNotify(MVCNotifications.AttackIsland.startAttackProcess);
                break;
            case MVCNotifications.Roulette.StealResult:
                RaidCues.Mood("Steal", "");
                app.InGamePlayNotify(MVCNotifications.StealIsland.StartStealProcess);
                Invoke(() => RaidCues.Music("Music_Steal"), StealMusicDelay);
                break;
            case MVCNotifications.AttackIsland.changeAttackIsland when data is [string id, ..]:
                RaidCues.Sound("Attack_IslandTransition");
                StartRoutine(ChangeAttackIsland(id));
                break;
            case MVCNotifications.AttackIsland.backFirstAttackIsland:
                StartRoutine(BackToFirstIslandAttack());
                break;
            case MVCNotifications.goToRouletteHUD:
                AssetsManager.Running.BundleUnloader();
                break;
            case MVCNotifications.endAction2:
                Destroy();
                break;
            case MVCNotifications.AttackIsland.changeAttackIsland:
                WrongPayload(action, data);
                break;
        }
    }

    /// <summary>The raids' tables of the configuration document, read at every start.</summary>
    private void ReadSettings()
    {
        var settings = app.serverJsonManager is { } config ? RaidSettings.Read(config) : RaidSettings.None;
        raids.Targets.CashKingTiers = settings.CashKingTiers;
        raids.Targets.CashKingTiersChance = settings.CashKingTiersChance;
        raids.Settings = settings;
    }

    /// <summary>Read at each use: the tutorial puts an islands controller of its own in place, and back.</summary>
    private IslandsController IslandController =>
        app.controller?.islandController ?? throw new InvalidOperationException("The scene has no islands controller.");

    private Islands.Scene.Island AttackIsland =>
        IslandController.Model.AttackIsland
        ?? throw new InvalidOperationException("The attack screen holds no island.");

    /// <summary>A friend's or a revenge target's island; the first target stays kept.</summary>
    private IEnumerable<Wait> ChangeAttackIsland(string targetId)
    {
        IslandController.DisableAttackButtons(AttackIsland);
        raids.AttackScreen.ActivateIslandEmptyText(false);
        raids.AttackScreen.MoveIslandToCamera();
        raids.Navigation?.rouletteView?.PlaySkyMovementAnimation();
        yield return Wait.Seconds(ToCameraWait);
        raids.Navigation?.missions?.CheckMissionsAvailability();
        app.hudManager?.popUpsHandler?.OpenLoadingOnRequest();
        raids.Targets.GetActiveIsland(
            targetId,
            (GameStatus)app.gameStatus,
            app.SetServerTime,
            (target, standIn) =>
            {
                if (standIn)
                    IslandController.ShowStandIn(target, ChangeIslandSuccessful);
                else
                    IslandController.ShowTarget(target, ChangeIslandSuccessful, keepAsFirst: false);
            }
        );
    }

    private void ChangeIslandSuccessful()
    {
        this.Input()?.DisableTouchBlocker();
        app.hudManager?.popUpsHandler?.CloseLoadingOnRequest();
        Invoke(raids.AttackScreen.MoveIslandFromBGToCenter, FromBackDelay);
        Invoke(() => IslandController.EnableAttackButtons(AttackIsland), FromBackDelay + ButtonsDelay);
        IslandController.CheckPowerShotButton();
    }

    private IEnumerable<Wait> BackToFirstIslandAttack()
    {
        IslandController.DisableAttackButtons(AttackIsland);
        raids.AttackScreen.MoveIslandToCamera();
        yield return Wait.Seconds(BackToFirstWait);
        raids.AttackScreen.ActivateIslandEmptyText(false);
        IslandController.RestoreFirstTarget();
        Invoke(raids.AttackScreen.MoveIslandFromBGToCenter, FromBackDelay);
        Invoke(() => IslandController.EnableAttackButtons(AttackIsland), ButtonsDelay);
        Invoke(IslandController.CheckPowerShotButton, PowerButtonDelay);
    }
}
