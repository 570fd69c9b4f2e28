using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Relays;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Wheel.Attack;

/// <summary>
/// The attack screen: brings the attacked island to the middle, sends it off toward the camera when the target
/// changes, brings the next one in from far behind, shows the target's name and stars, and plays
/// the hits where the deck's cannon ball lands.
/// </summary>
public sealed class AttackHUDHandler : MVCElement, ISlidingPanel
{
    private const float SlideSeconds = 1.8f;
    private const float SlideDelay = 0.2f;
    private const float SlideOut = 1800;
    private const float ToCameraSeconds = 1f;
    private const float FromBackSeconds = 0.75f;
    private const float FarBehind = 6000;
    private const float PanelRise = 320;
    private const float PanelSeconds = 0.5f;
    private const float PowerShotTextSeconds = 2f;

    /// <summary>The dome rig's width at scale 1, in canvas units: its picture is 300 art pixels across.</summary>
    private const float DomeWidth = 200;

    /// <summary>The moved element that holds the attacked island, where it shows and the box its ground fills.</summary>
    public required IslandHolder holder { get; init; }

    /// <summary>The card with the target's name and stars; it rises away when the attack ends.</summary>
    public required Node targetPanel { get; init; }

    /// <summary>The target's picture, name and stars on the panel; a tap on the picture offers an invite.</summary>
    public required SocialHUDHandler targetSocial { get; init; }

    public required Node islandEmptyText { get; init; }

    public required Node powerShotText { get; init; }

    /// <summary>The layer the shield's dome stands on, above the island.</summary>
    public required Node hitMarks { get; init; }

    /// <summary>The dome on <see cref="hitMarks"/>, hidden until a shot meets a shield; it hides itself again.</summary>
    public required ShieldAnimations shield { get; init; }

    /// <summary>The hits, the power shot's hit and the shield's flash.</summary>
    public required EffectStage effects { get; init; }

    /// <summary>The line that tells the player to pick a building.</summary>
    public required Node pickHint { get; init; }

    /// <summary>Opens the target chooser; the chooser closes itself.</summary>
    public required Node targetsButton { get; init; }

    public Node objectRect => holder.View;

    public Vector3 initialPosition => holder.Rest;

    public bool isEnabled
    {
        get => holder.IsShown;
        set => holder.IsShown = value;
    }

    public string ShownName => targetSocial.userName.Text;

    protected override void Awake() => holder.KeepRest();

    public void MoveObject() => ShowHUDAndButton(!isEnabled, isEnabled ? "EaseInSine" : "EaseOutSine");

    public void ShowHUDAndButton(bool canShow, string easeType)
    {
        var from = canShow ? objectRect.Position : holder.Center;
        // The island comes in from its rest on the left and leaves to the right.
        var to = canShow ? holder.Center : holder.Center + new Vector3(SlideOut, 0, 0);
        isEnabled = canShow;
        Node.SetActive(true);
        objectRect.SetActive(true);
        SlidePanel(canShow);
        objectRect.Position = from;
        holder.SlideTo(to, SlideSeconds, SlideDelay, canShow ? Ease.OutSine : Ease.InSine);
    }

    private void SlidePanel(bool show)
    {
        if (_panelRest is not { } rest)
            _panelRest = rest = targetPanel.Position;
        var away = rest + new Vector3(0, PanelRise, 0);
        // A panel already slid away by the shot stays away; a shown one drops in from above.
        if (show)
            targetPanel.Position = away;
        targetPanel.KillTweens();
        targetPanel.MoveTo(show ? rest : away, PanelSeconds).SetEase(show ? Ease.OutBack : Ease.InSine);
    }

    /// <summary>The target's panel rises away once a building is picked: the shot has its target.</summary>
    public void SlideTargetPanelAway() => SlidePanel(false);

    private Vector3? _panelRest;

    public void MoveIslandToCamera()
    {
        isEnabled = false;
        var p = objectRect.Position;
        objectRect.MoveTo(new Vector3(p.X, p.Y - 1000, -1000), ToCameraSeconds).SetEase(Ease.InSine);
    }

    /// <summary>
    /// The attack is over: the island stands where it is until the wheel comes back, then leaves by the right edge
    /// beside it (<see cref="LeavesBeside"/>).
    /// </summary>
    public void LeaveBeside(Node wheelPanel)
    {
        isEnabled = false;
        LeavesBeside.Start(objectRect, wheelPanel, objectRect.Position);
    }

    public void MoveIslandFromBGToCenter()
    {
        objectRect.SetActive(true);
        objectRect.Position = new Vector3(0, 0, FarBehind);
        objectRect.MoveTo(holder.Center, FromBackSeconds).SetEase(Ease.OutSine);
    }

    public void ResetAttackIsland()
    {
        if (isEnabled)
            return;
        LeavesBeside.Stop(objectRect);
        objectRect.Position = initialPosition;
        Node.SetActive(false);
    }

    public void FitIsland(Islands.Scene.Island island) => holder.Fit(island);

    public void ShowTargetPanel(AttackTarget target)
    {
        targetSocial.StartSocialPanel(target.OwnerId, target.Social);
        targetSocial.SetUserStars(target.Stars);
    }

    public void ActivateIslandEmptyText(bool canActivate)
    {
        islandEmptyText.SetActive(canActivate);
        pickHint.SetActive(!canActivate);
    }

    public void HidePickHint() => pickHint.SetActive(false);

    /// <summary>The building breaks where the ball landed: dust, debris and smoke, bigger for a power shot.</summary>
    public void PlayAttackHitFX(Vector3 worldPosition, bool powerShot)
    {
        effects.PlayAt(powerShot ? "AttackPowerShotHit" : "AttackHit", worldPosition);
        RaidCues.Sound(powerShot ? "Attack_PowerHitBuilding" : "Attack_HitBuilding");
    }

    /// <summary>
    /// The shield's dome closes over the whole island before the ball is fired at it, in the look the shot's
    /// preparation chose; a dome still up from the last shot starts over.
    /// </summary>
    public void ShowShieldDome()
    {
        var dome = shield.Node;
        dome.SetActive(false);
        var ground = holder.GroundBox;
        dome.Position =
            hitMarks.InverseTransformPoint(objectRect.WorldPosition) + new Vector3(ground.Center.X, ground.Y, 0);
        dome.Scale = new Vector3(ground.Width / DomeWidth);
        dome.SetActive(true);
    }

    /// <summary>The ball bounces off: shards and glints fly from where it struck and the dome sounds its kind.</summary>
    public void ShieldHolds(Vector3 worldPosition)
    {
        effects.PlayAt("ShieldHit", worldPosition);
        shield.PlaySound();
    }

    public void PlayPowerShotText() => RaidWords.Pop(powerShotText, PowerShotTextSeconds);

    /// <summary>The multiplied result: the badge is spent into the box, whose amount then counts up.</summary>
    public void CountResult(
        IRaidMessageBox box,
        Func<long, string> text,
        long from,
        long to,
        string titleKey,
        Action done
    ) =>
        RaidCountUp.Run(
            this,
            box,
            t => box.SetToAttack(t, new MessageLook(titleKey, from)),
            text,
            from,
            to,
            done: done
        );

    public void ClosePanels()
    {
        pickHint.SetActive(false);
        islandEmptyText.SetActive(false);
        powerShotText.SetActive(false);
        shield.Node.SetActive(false);
    }
}
