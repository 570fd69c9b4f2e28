using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Wheel.Attack;

/// <summary>
/// The attack screen: brings the attacked island to the middle, sends it off toward the camera when the target
/// changes, brings the next one in from far behind, and shows the target's name and stars, the bet badge and the hits.
/// </summary>
public sealed class AttackHUDHandler : MVCElement, ISlidingPanel
{
    private const float SlideSeconds = 1.8f;
    private const float SlideDelay = 0.2f;
    private const float SlideOut = 1800;
    private const float ToCameraSeconds = 1f;
    private const float FromBackSeconds = 0.75f;
    private const float FarBehind = 6000;
    private const float HitFxSeconds = 3f;
    private const float PanelRise = 320;
    private const float PanelSeconds = 0.5f;
    private const float BallSeconds = 0.85f;
    private const float BallArc = 420;
    private const float DomeSeconds = 1.6f;

    /// <summary>Where the deck's cannon stands, in the screen's units.</summary>
    private static readonly Vector3 CannonMouth = new(0, -560, 0);

    /// <summary>The moved element that holds the attacked island.</summary>
    public required Node objectRect { get; init; }

    public required Vector3 centerPosition { get; init; }

    /// <summary>The card with the target's name and stars; it rises away when the attack ends.</summary>
    public required Node targetPanel { get; init; }

    public required Label targetName { get; init; }

    public required Label targetStars { get; init; }

    public required Node islandEmptyText { get; init; }

    public required Node multiplierBadge { get; init; }

    public required Label multiplierText { get; init; }

    public required Node powerShotText { get; init; }

    public required Node hitMarks { get; init; }

    /// <summary>The line that tells the player to pick a building.</summary>
    public required Node pickHint { get; init; }

    /// <summary>Opens the target chooser; the chooser closes itself.</summary>
    public required Node targetsButton { get; init; }

    /// <summary>The box the attacked island's ground fills, in the moved element's units.</summary>
    public required RectF groundBox { get; init; }

    public Vector3 initialPosition { get; private set; }

    public bool isEnabled { get; set; }

    public string ShownName => targetName.Text;

    protected override void Awake() => initialPosition = objectRect.Position;

    public void MoveObject() => ShowHUDAndButton(!isEnabled, isEnabled ? "EaseInSine" : "EaseOutSine");

    public void ShowHUDAndButton(bool canShow, string easeType)
    {
        var from = canShow ? objectRect.Position : centerPosition;
        // The island comes in from its rest on the left and leaves to the right.
        var to = canShow ? centerPosition : centerPosition + new Vector3(SlideOut, 0, 0);
        isEnabled = canShow;
        Node.SetActive(true);
        objectRect.SetActive(true);
        SlidePanel(canShow);
        objectRect.Position = from;
        objectRect.MoveTo(to, SlideSeconds).SetDelay(SlideDelay).SetEase(canShow ? Ease.OutSine : Ease.InSine);
    }

    private void SlidePanel(bool show)
    {
        if (_panelRest is not { } rest)
            _panelRest = rest = targetPanel.Position;
        var away = rest + new Vector3(0, PanelRise, 0);
        targetPanel.Position = show ? away : rest;
        targetPanel.MoveTo(show ? rest : away, PanelSeconds).SetEase(show ? Ease.OutBack : Ease.InSine);
    }

    private Vector3? _panelRest;

    public void MoveIslandToCamera()
    {
        isEnabled = false;
        var p = objectRect.Position;
        objectRect.MoveTo(new Vector3(p.X, p.Y - 1000, -1000), ToCameraSeconds).SetEase(Ease.InSine);
    }

    public void MoveIslandFromBGToCenter()
    {
        objectRect.SetActive(true);
        objectRect.Position = new Vector3(0, 0, FarBehind);
        objectRect.MoveTo(centerPosition, FromBackSeconds).SetEase(Ease.OutSine);
    }

    public void ResetAttackIsland()
    {
        if (isEnabled)
            return;
        objectRect.Position = initialPosition;
        Node.SetActive(false);
    }

    public void FitIsland(Islands.Scene.Island island) => Islands.Looks.IslandFit.Fit(island, groundBox);

    public void ShowTargetPanel(AttackTarget target)
    {
        targetName.Text = target.Name;
        targetStars.Text = target.Stars.ToString(CultureInfo.InvariantCulture);
    }

    public void ActivateIslandEmptyText(bool canActivate)
    {
        islandEmptyText.SetActive(canActivate);
        pickHint.SetActive(!canActivate);
    }

    public void HidePickHint() => pickHint.SetActive(false);

    public void PlayAttackHitFX(Vector3 worldPosition, bool powerShot)
    {
        var mark = new Node("HitMark").With(
            new Engine.Ui.Image(powerShot ? "raids/explosion-power" : "raids/explosion") { HitTarget = false }
        );
        mark.GetComponent<Engine.Ui.Image>()!.NativeSize();
        hitMarks.Add(mark);
        mark.WorldPosition = worldPosition;
        mark.Scale = new Vector3(0.3f);
        mark.ScaleTo(Vector3.One, 0.32f).SetEase(Ease.OutBack);
        mark.Destroy(HitFxSeconds);
        RaidCues.Sound(powerShot ? "Attack_PowerHitBuilding" : "Attack_HitBuilding");
    }

    /// <summary>The ball leaves the deck's cannon in an arc and lands on <paramref name="worldTarget"/>.</summary>
    public void FireCannonBall(Vector3 worldTarget, Action landed)
    {
        var ball = new Node("CannonBall").With(new Engine.Ui.Image("raids/cannonball") { HitTarget = false });
        ball.GetComponent<Engine.Ui.Image>()!.NativeSize();
        hitMarks.Add(ball);
        var end = hitMarks.InverseTransformPoint(worldTarget);
        var control = (CannonMouth + end) / 2 + new Vector3(0, BallArc, 0);
        ball.Position = CannonMouth;
        Tweens
            .Value(
                0f,
                1f,
                BallSeconds,
                t =>
                {
                    var u = 1 - t;
                    ball.Position = u * u * CannonMouth + 2 * u * t * control + t * t * end;
                    ball.Scale = new Vector3(1.3f - 0.7f * t);
                },
                ball
            )
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                ball.Destroy();
                landed();
            });
    }

    /// <summary>The shield's dome over the island flashes up where the ball bounced.</summary>
    public void ShowShieldDome(Vector3 worldTarget)
    {
        var dome = new Node("ShieldDome").With(new Engine.Ui.Image("raids/shield-dome") { HitTarget = false });
        dome.GetComponent<Engine.Ui.Image>()!.NativeSize();
        hitMarks.Add(dome);
        dome.Position = hitMarks.InverseTransformPoint(worldTarget) + new Vector3(0, -40, 0);
        dome.Scale = new Vector3(0.7f);
        dome.ScaleTo(Vector3.One, 0.32f).SetEase(Ease.OutBack);
        dome.Destroy(DomeSeconds);
    }

    public void ShowMultiplier(int bet)
    {
        multiplierText.Text = "×" + bet.ToString(CultureInfo.InvariantCulture);
        multiplierBadge.SetActive(true);
    }

    public void HideMultiplier() => multiplierBadge.SetActive(false);

    public void PlayPowerShotText()
    {
        powerShotText.SetActive(true);
        powerShotText.Scale = new Vector3(0.7f);
        powerShotText.ScaleTo(Vector3.One, 0.32f).SetEase(Ease.OutBack);
        Invoke(() => powerShotText.SetActive(false), 2f);
    }

    /// <summary>The multiplied result: the badge is spent into the box, whose amount then counts up.</summary>
    public void CountResult(
        IRaidMessageBox box,
        string first,
        Func<long, string> text,
        long from,
        long to,
        bool attack
    ) =>
        RaidCountUp.Run(
            this,
            box,
            t =>
            {
                if (attack)
                    box.SetToAttack(t);
                else
                    box.SetToCashKing(t);
            },
            text,
            from,
            to,
            done: HideMultiplier
        );

    public void ClosePanels()
    {
        pickHint.SetActive(false);
        islandEmptyText.SetActive(false);
        powerShotText.SetActive(false);
    }
}
