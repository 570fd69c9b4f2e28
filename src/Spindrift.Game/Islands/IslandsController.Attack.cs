using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Wheel.Attack;
using Spindrift.Game.Wheel.PlayLoop;
using Wallet = Spindrift.Game.Data.Wallet.InventoryManager;

namespace Spindrift.Game.Islands;

/// <summary>
/// The attack: the target request with its made-up fallback, the first target kept, the start, the shot and its
/// settlement, the power shot, the result and the return to the wheel.
/// </summary>
public partial class IslandsController : IRaidIslands
{
    /// <summary>Seconds from the shot to the result message.</summary>
    private const float ResultDelay = 3.5f;
    private const float ShieldFireDelay = 0.5f;
    private const float MissionsDelay = 3f;
    private const float PowerShotSettles = 2.5f;
    private const float StartSettles = 2f;
    private const float DestroySeconds = 0.4f;

    /// <summary>How far the wheel's panel sinks while the attacked island shows, in canvas units.</summary>
    private const float AttackPan = -60;

    /// <summary>The progress code of free play, to which a settled raid returns.</summary>
    private const int FreePlay = (int)GameStatus.GAMEPLAY_DEFAULT;

    /// <summary>The screens and parts the raids drive; set up with the raid screens.</summary>
    public RaidParts? Raids { get; set; }

    private RaidParts R => Raids ?? throw new InvalidOperationException("The raid screens are not set up.");

    private Island AttackIsland =>
        Model.AttackIsland ?? throw new InvalidOperationException("The attack screen holds no island.");

    /// <summary>
    /// Finds a target for the attack and shows it; <paramref name="islandReadyCB"/> runs once it and the kept first
    /// target are in place. No answer, an empty one or an error give a made-up island: the attack always goes on.
    /// </summary>
    partial void OnRaidNotification(string action, Node? target, object[] data) =>
        _ = OnAttackNotification(action, data) || OnStealNotification(action, data);

    /// <summary>The attack's bus actions; false when the action is none of them.</summary>
    private bool OnAttackNotification(string action, object[] data)
    {
        if (Raids is null)
            return false;
        switch (action)
        {
            case MVCNotifications.AttackIsland.startAttackProcess:
                AttackStartProcess();
                return true;
            case MVCNotifications.AttackIsland.chooseTarget when data is [BuildingBase b, ..]:
                // Nothing else takes a tap while the shot flies; the result's message box sits above this.
                this.Input()?.EnableTouchBlocker();
                DisableAttackButtons(AttackIsland);
                TryToDamageTarget(b);
                return true;
            case MVCNotifications.AttackIsland.damageBuilding when data is [BuildingBase b, ..]:
                DamageBuilding(b);
                return true;
            case MVCNotifications.AttackIsland.CannonBallHitBuilding:
                CannonBallHitBuilding();
                return true;
            case MVCNotifications.AttackIsland.destroyBulding when data is [BuildingBase b, ..]:
                DestroyBuilding(b);
                return true;
            case MVCNotifications.AttackIsland.CannonBallHitShield:
                R.AttackScreen.ShowShieldDome();
                return true;
            case MVCNotifications.AttackIsland.CheckAttackProcess:
                app.InGamePlayNotify(MVCNotifications.AttackIsland.BackFromAttack);
                return true;
            case MVCNotifications.AttackIsland.BackFromAttack:
                BackFromAttackProcess();
                return true;
            case MVCNotifications.AttackIsland.chooseTarget:
            case MVCNotifications.AttackIsland.damageBuilding:
            case MVCNotifications.AttackIsland.destroyBulding:
                WrongPayload(action, data);
                return true;
            default:
                return false;
        }
    }

    public virtual void GenerateIslandToAttack(int gameStatus, Action islandReadyCB)
    {
        var raids = R;
        raids.Targets.RevengeId = "";
        raids.Attack.Resolved = false;
        FlowManager.SetScreen(FlowScreen.AttackIsland);
        UserDB.GetAttackTarget(
            (GameStatus)gameStatus,
            (target, serverTime) =>
            {
                if (serverTime > 0)
                    app.SetServerTime(serverTime);
                if (target.Id.Length == 0)
                    AttackIslandFromBot(islandReadyCB, keepAsFirst: true);
                else
                    ShowTarget(target, islandReadyCB, keepAsFirst: true);
            },
            _ => AttackIslandFromBot(islandReadyCB, keepAsFirst: true)
        );
    }

    /// <summary>
    /// A made-up island in the attack island. It becomes the first target only for the attack's own target, never
    /// when it stands in for a chosen player, whose first target must stay.
    /// </summary>
    public void AttackIslandFromBot(Action islandReadyCB, bool keepAsFirst)
    {
        IslandUtils.GenerateRandomIslandToAttack(
            AttackIsland,
            Model.TotalIslands,
            Host.Random,
            landed =>
            {
                if (landed)
                {
                    var target = new AttackTarget("", SocialInfo.FromBot(Host.Random), AttackIsland.Stars);
                    ShowOnPanel(target);
                    if (keepAsFirst)
                        KeepFirstTarget(target);
                }
                islandReadyCB();
            }
        );
    }

    /// <summary>A real player's island, as the answer gives it, in the attack island.</summary>
    public void ShowTarget(UserIsland target, Action islandReadyCB, bool keepAsFirst)
    {
        var shields = (int)target.UserResources[UserResourcesKey.Shields];
        IslandUtils.CopyIsland(
            AttackIsland,
            target.Id,
            shields,
            target.Island,
            landed =>
            {
                if (landed)
                {
                    var shown = new AttackTarget(
                        target.Id,
                        target.SocialInfo,
                        (long)target.UserResources[UserResourcesKey.Exp]
                    );
                    ShowOnPanel(shown);
                    if (keepAsFirst)
                        KeepFirstTarget(shown);
                }
                islandReadyCB();
            }
        );
    }

    /// <summary>A chosen player stood in for by a made-up island keeps their own name and stars on the panel.</summary>
    public void ShowStandIn(UserIsland chosen, Action islandReadyCB)
    {
        IslandUtils.GenerateRandomIslandToAttack(
            AttackIsland,
            Model.TotalIslands,
            Host.Random,
            landed =>
            {
                // Art that comes after the player went back to the first target leaves that target's island be.
                if (landed)
                {
                    AttackIsland.OwnerId = "";
                    ShowOnPanel(
                        new AttackTarget(chosen.Id, chosen.SocialInfo, (long)chosen.UserResources[UserResourcesKey.Exp])
                    );
                }
                islandReadyCB();
            }
        );
    }

    /// <summary>Puts the kept first target back on the attack island, with its name and stars.</summary>
    public void RestoreFirstTarget()
    {
        var raids = R;
        raids.Targets.RevengeId = "";
        raids.Targets.IsRevengeActive = false;
        var first = raids.Attack.FirstTarget;
        IslandUtils.LoadCopy(
            AttackIsland,
            raids.Attack.FirstAttackIsland,
            () =>
            {
                if (first is not null)
                    ShowOnPanel(first);
            }
        );
    }

    public virtual void AttackStartProcess()
    {
        var raids = R;
        raids.Targets.IsRevengeActive = false;
        raids.AttackScreen.targetsButton.SetActive(true);
        raids.Navigation?.RaidBegins();
        var steps = new RaidSequence(this);
        steps.Then(0.25f, () => raids.Navigation?.rouletteHUDHandler.SlideOut());
        steps.Then(1f, () => raids.Deck?.SetDeckToAttackMode());
        steps.Then(0, Construction.MoveIslandOut);
        steps.Then(
            0.25f,
            () =>
            {
                if (raids.Navigation is { } navigation)
                    navigation.GoToAttackHUD();
                else
                    raids.AttackScreen.MoveObject();
            }
        );
        steps.Then(0, () => raids.Navigation?.PanToAttack(AttackPan));
        steps.Then(0, () => raids.Navigation?.rouletteView?.PlaySkyMovementAnimation());
        if (raids.Bet() > 1)
            steps.Then(0, () => raids.Badge.ShowMultiplierCounter(raids.Bet()));
        // Until the buildings take aim, a tap may only reach buttons, and no swipe leaves the raid.
        if (AttackRules.IsPowerShot(app.gameStatus))
        {
            steps.Then(0, () => this.Input()?.DisableAllTouches());
            steps.Then(StartSettles, PowerShotVisuals);
        }
        else
        {
            steps.Then(0, () => this.Input()?.EnableTouchesOnly());
            steps.Then(StartSettles, CheckPowerShotButton);
        }
        steps.Then(0.5f, () => EnableAttackButtons(AttackIsland));
        steps.Run();
    }

    public void EnableAttackButtons(Island island)
    {
        if (R.Attack.Resolved)
            return;
        AttackIsland.EnableActionButtons();
        R.AttackScreen.ActivateIslandEmptyText(AttackIsland.IsIslandEmpty());
    }

    public virtual void DisableAttackButtons(Island island)
    {
        island.DisableActionButtons();
        R.PowerUps.DeactivateButton();
    }

    /// <summary>
    /// The power-shot button, usable unless this attack already has one loaded; none once the shot is taken, for a
    /// check that falls due after a quick change of target must not bring it back over the raid's return.
    /// </summary>
    public void CheckPowerShotButton()
    {
        if (R.Attack.Resolved)
            return;
        R.PowerUps.Show(UserResourcesKey.CPowerShot, !AttackRules.IsPowerShot(app.gameStatus), top: false);
    }

    /// <summary>
    /// Spends a power shot (or takes one paid in gems) and stores the raid's new code with it, so that a resumed
    /// attack arms it again without a second charge.
    /// </summary>
    public void LoadPowerShot(int gemsPrice)
    {
        var raids = R;
        var next = AttackRules.PowerShotStatus(app.gameStatus);
        this.Input()?.DisableAllTouches();
        DisableAttackButtons(AttackIsland);
        Wallet.Running.ConsumeResourcesSetStatus(
            new UserResources { [UserResourcesKey.CPowerShot] = gemsPrice > 0 ? 0 : 1 },
            (GameStatus)next,
            (done, wallet) =>
            {
                if (done)
                {
                    app.gameStatus = next;
                    PowerShotVisuals();
                    RaidReports.PowerUpSpent(
                        nameof(UserResourcesKey.CPowerShot),
                        "Any",
                        wallet[UserResourcesKey.Shields]
                    );
                }
                else
                {
                    this.Input()?.EnableTouchesOnly();
                    EnableAttackButtons(AttackIsland);
                }
                raids.PowerUps.Use(UserResourcesKey.CPowerShot, !done);
            }
        );
    }

    public void PowerShotVisuals()
    {
        var raids = R;
        raids.AttackScreen.PlayPowerShotText();
        raids.Deck?.LoadPowerShot();
        AttackIsland.DisableActionButtons();
        raids.Attack.IsPowerShotEnabled = true;
        this.Input()?.DisableAllTouches();
        Invoke(
            () =>
            {
                if (!raids.Attack.Resolved)
                    this.Input()?.EnableTouchesOnly();
                EnableAttackButtons(AttackIsland);
            },
            PowerShotSettles
        );
    }

    /// <summary>The tapped building takes the shot. A second tap of the same attack changes nothing.</summary>
    public void TryToDamageTarget(BuildingBase target)
    {
        var raids = R;
        var attack = raids.Attack;
        if (attack.Resolved)
            return;
        attack.Resolved = true;
        attack.Struck = null;
        raids.PowerUps.Dismiss();
        RaidReports.ShotTaken();
        raids.Chooser.ClosePanel();
        raids.AttackScreen.targetsButton.SetActive(false);
        raids.AttackScreen.HidePickHint();
        raids.AttackScreen.SlideTargetPanelAway();
        var island = target.Island ?? AttackIsland;
        var bet = raids.Bet();
        var power = attack.IsPowerShotEnabled;
        var shield = AttackRules.HitsShield(app.ServerTimeMilliseconds, target.BuildingProtected, island.Shields);
        var reward = AttackRules.Reward(shield, power, bet);
        var baseReward = AttackRules.Reward(shield, power, 1);
        var shownName = raids.AttackScreen.ShownName;
        Func<string> name = () => shownName;
        string text;
        // The deck turns, fires and flies the ball; it tells the bus when the ball lands.
        if (shield)
        {
            raids.AttackScreen.shield.PrepareShield(
                AttackRules.IsTimedProtection(app.ServerTimeMilliseconds, target.BuildingProtected)
            );
            app.InGamePlayNotify(MVCNotifications.AttackIsland.hitShield, island.Node, [island, target]);
            Invoke(PlayCannonShootSFX, ShieldFireDelay);
            text = RaidTexts.HitDefense;
        }
        else
        {
            PlayCannonShootSFX();
            app.InGamePlayNotify(MVCNotifications.AttackIsland.damageBuilding, target.Node, [target]);
            var building = IslandTexts.BuildingName(island.IslandNumber, target.BuildingType);
            name = () => RaidTexts.Say(building);
            text = RaidTexts.HitDamage;
        }
        var destroyed = shield ? AttackRules.ShieldHit : AttackRules.Destroyed(false, attack.PendingDamage.Level);
        ShowAttackResult(text, name, baseReward, bet);
        var dummy = island.OwnerId.Length == 0 || raids.Targets.RevengeId.Length > 0;
        Settle(island, target, reward, destroyed, power);
        RaidReports.Attack(dummy, shield, reward);
        ReportMissions(island.OwnerId, shield, target.BuildingType.ToString());
    }

    /// <summary>One damage step, two with a power shot armed; the look changes when the cannon ball lands.</summary>
    public void DamageBuilding(BuildingBase b)
    {
        R.Attack.PendingDamage = AttackRules.Damage(
            b.CurrentActiveBuildingNumber,
            b.IsDamaged,
            AttackRules.Steps(R.Attack.IsPowerShotEnabled)
        );
        R.Attack.BuildingBaseToBeHit = b;
    }

    /// <summary>
    /// The cannon ball lands: smoke and the damaged look, or the building knocked flat, then the hit effect. A
    /// second landing of the same shot changes nothing.
    /// </summary>
    public void CannonBallHitBuilding()
    {
        if (R.Attack.BuildingBaseToBeHit is not { } b)
            return;
        R.Attack.BuildingBaseToBeHit = null;
        R.Attack.Struck = b;
        var hitAt = (b.CurrentActiveBuilding?.Node ?? b.Node).WorldPosition;
        ShowDamage(b, R.Attack.PendingDamage);
        R.AttackScreen.PlayAttackHitFX(hitAt, R.Deck?.isOnPowerShotMode ?? false);
        AddShakeToIsland(AttackIsland);
    }

    /// <summary>The building's look for a level and damage: knocked flat below level 0.</summary>
    private void ShowDamage(BuildingBase b, (int Level, bool Damaged) damage)
    {
        if (damage.Level < 0)
        {
            app.InGamePlayNotify(MVCNotifications.AttackIsland.destroyBulding, b.Node, [b]);
            return;
        }
        // An answer that stands a building up again outruns the shrink a guessed knock-down began.
        foreach (var building in b.Buildings)
            building.Node.KillTweens();
        b.IsDamaged = damage.Damaged;
        b.SetLevel(damage.Level);
    }

    /// <summary>
    /// The server's answer to a hit: the building as its owner's record now holds it, which a copy taken before
    /// the owner repaired or rebuilt cannot foresee. Before the landing the landing shows it; after, the building
    /// takes it at once. A shot that met a shield on this screen shows no hit.
    /// </summary>
    private void ShowStored(BuildingBase target, int level, bool damaged)
    {
        var attack = R.Attack;
        var stored = (level, damaged && level >= 0);
        if (attack.BuildingBaseToBeHit == target)
            attack.PendingDamage = stored;
        else if (attack.Struck == target && (target.CurrentActiveBuildingNumber, target.IsDamaged) != stored)
            ShowDamage(target, stored);
    }

    /// <summary>A building knocked flat shrinks away; the base is left empty.</summary>
    public void DestroyBuilding(BuildingBase b)
    {
        var shown = b.CurrentActiveBuilding?.Node;
        b.IsDamaged = false;
        if (shown is null)
        {
            b.SetLevel(BuildingLevels.NotBuilt);
            return;
        }
        shown
            .ScaleTo(System.Numerics.Vector3.Zero, DestroySeconds)
            .SetEase(Ease.InBack)
            .OnComplete(() => b.SetLevel(BuildingLevels.NotBuilt));
    }

    public virtual void BackFromAttackProcess()
    {
        var raids = R;
        app.gameStatus = FreePlay;
        raids.Attack.IsPowerShotEnabled = false;
        raids.Badge.HideIcon();
        FlowManager.BackPreviousScreen(FlowScreen.AttackIsland);
        if (raids.Navigation is { } navigation)
        {
            TouchesOffForTheReturn();
            navigation.BackFromAttackHUD();
        }
        else
            raids.AttackScreen.MoveObject();
        raids.AttackScreen.ClosePanels();
        raids.Chooser.ClearAllLists();
    }

    /// <summary>
    /// Back on the wheel's screen the flow gives every touch back at once, but the wheel is still sliding in: a swipe
    /// then would move its panels against the raid's return. The return gives the touches back at its end.
    /// </summary>
    private void TouchesOffForTheReturn() => this.Input()?.DisableAllTouches();

    /// <summary>
    /// Pays the shot once: one event stores the damage, the coins and the end of the raid together, so a raid
    /// interrupted before it resumes and one interrupted after it does not.
    /// </summary>
    private void Settle(Island island, BuildingBase target, long reward, int destroyed, bool power)
    {
        var raids = R;
        if (app.gameStatus > FreePlay - 1)
            app.gameStatus = FreePlay;
        var revengeId = raids.Targets.RevengeId;
        var owner = revengeId.Length > 0 ? "" : island.OwnerId;
        if (power)
        {
            raids.Attack.IsPowerShotEnabled = false;
            if (raids.Deck is { } deck)
                deck.isOnPowerShotMode = true;
        }
        // The top bar counts up when the result shows, once the ball has landed, as a steal's does after its coins fly.
        Wallet.Running.UpdateLocalResource(UserResourcesKey.Cash, reward);
        var send = power
            ? (Action<string, int, int, double, int, GameStatus, Action<string>?, Action<int, bool>?>)UserDB.PowerShot
            : UserDB.AttackTarget;
        send(
            owner,
            island.IslandNumber,
            (int)target.BuildingType,
            reward,
            destroyed,
            // Free play's code after a raid of free play; the tutorial's own step during the tutorial, so that a
            // restart after its first shot resumes in the tutorial rather than in free play.
            (GameStatus)app.gameStatus,
            null,
            (level, damaged) => ShowStored(target, level, damaged)
        );
        UserDB.SetAnalytics(
            [],
            [new KeyValuePair<string, double>("EarnedCoinsOnIsland", reward)],
            analytics =>
            {
                UserModel.Running.Analytics = analytics;
            },
            null
        );
        // A target picked from the revenge list settles that revenge whether its island was real or stood in.
        var avenged = revengeId.Length > 0 ? revengeId : RevengeTaken(island.OwnerId);
        if (avenged.Length > 0)
            UserDB.AttackDummyRevenge(avenged, Model.PlayerIsland.BuildingBases.Any(b => b.IsBuilt), null, null);
    }

    private string RevengeTaken(string ownerId) =>
        R.Targets.IsRevengeActive && !R.Chooser.isFirstAttackTarget ? ownerId : "";

    /// <summary>
    /// The shot's missions, 3 s on, by the kind of target: a friend's island (looked up in the friends' list while
    /// the ball flies), a revenge target chosen from the list, or anyone.
    /// </summary>
    private void ReportMissions(string ownerId, bool shield, string buildingType)
    {
        var targets = R.Targets;
        var source = targets.IsRevengeActive && !R.Chooser.isFirstAttackTarget ? "Revenge" : "Any";
        if (!targets.IsRevengeActive && ownerId.Length > 0)
            targets.GetAttackFriendList(
                friends =>
                {
                    if (friends.Exists(f => f.Id == ownerId))
                        source = "Friend";
                },
                cached: true
            );
        Invoke(() => RaidReports.AttackMissions(shield, source, buildingType), MissionsDelay);
    }

    private static void PlayCannonShootSFX() => RaidCues.Sound("Attack_CannonFire");

    private void ShowAttackResult(string textKey, Func<string> name, long baseReward, int bet)
    {
        var raids = R;
        var box = raids.MessageBox;
        string Text(long amount) => RaidTexts.Format(textKey, name(), RaidTexts.Amount(amount));
        var title = textKey == RaidTexts.HitDefense ? MessageLook.BlockedTitle : MessageLook.HitTitle;
        if (bet <= 1)
        {
            Invoke(
                () =>
                {
                    RaidCues.UpdateGold();
                    box.SetToAttack(() => Text(baseReward), new MessageLook(title, baseReward));
                },
                ResultDelay
            );
            return;
        }
        Invoke(
            () =>
                raids.AttackScreen.CountResult(
                    box,
                    Text,
                    baseReward,
                    baseReward * bet,
                    title,
                    () =>
                    {
                        RaidCues.UpdateGold();
                        raids.Badge.HideIcon();
                    }
                ),
            ResultDelay
        );
    }

    /// <summary>The attack island fitted to its box, and its target on the panel.</summary>
    protected void ShowTargetOnPanel(AttackTarget target) => ShowOnPanel(target);

    private void ShowOnPanel(AttackTarget target)
    {
        R.AttackScreen.FitIsland(AttackIsland);
        R.Attack.ShownTarget = target;
        R.AttackScreen.ShowTargetPanel(target);
    }

    private void KeepFirstTarget(AttackTarget target)
    {
        IslandUtils.LoadCopy(R.Attack.FirstAttackIsland, AttackIsland);
        R.Attack.FirstTarget = target;
    }
}
