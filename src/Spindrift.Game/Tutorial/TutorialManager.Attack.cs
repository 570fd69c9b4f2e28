using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Tutorial.Hand;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Tutorial;

// The first attack, the rival's mockery and the shield he takes: what the wheel's stops lead to.
public sealed partial class TutorialManager
{
    private const float AfterAttackSpeech = 2;
    private const float ShieldSceneDelay = 2;

    /// <summary>What each rigged stop of the wheel leads to, from the attack's stop on.</summary>
    private readonly List<Action> tutorialRouletteActions = [];

    /// <summary>The index in <see cref="tutorialRouletteActions"/> of what the next stop runs.</summary>
    private int tutorialRouletteSteps;

    private bool _wheelSubscribed;

    private void FillRouletteActionList()
    {
        tutorialRouletteActions.Clear();
        tutorialRouletteActions.AddRange([
            SetSliceFromAttackToShield,
            PostRouletteStopOnShield,
            SetSliceFromStealToRevenge,
        ]);
        tutorialRouletteSteps = 0;
    }

    /// <summary>Drops what a resumed step has done already, from the front; the index stays where it is.</summary>
    private void DropRouletteActions(int count) =>
        tutorialRouletteActions.RemoveRange(0, Math.Min(count, tutorialRouletteActions.Count));

    /// <summary>The fourth spin lands on Attack, and the wheel's stops drive the script from here on.</summary>
    private void TA_SpinWheelToAttack()
    {
        SetSliceToDefault(SliceNames.Gold(5));
        SetSliceToComeUp(SliceNames.Attack);
        wheel.view.SpinRoulette(checkTouch: false);
        wheel.deck.SetDeckAnimation(0, "spinButton_push", false);
        SubstribeRouletteDelegates();
    }

    public void SubstribeRouletteDelegates()
    {
        if (_wheelSubscribed)
            return;
        _wheelSubscribed = true;
        wheel.roulette.OnRouletteStop += OnRouletteHasStopped;
        wheel.roulette.OnRouletteStartDeceleration += OnRouletteStart;
    }

    private void UnsubscribeRouletteDelegates()
    {
        if (!_wheelSubscribed)
            return;
        _wheelSubscribed = false;
        wheel.roulette.OnRouletteStop -= OnRouletteHasStopped;
        wheel.roulette.OnRouletteStartDeceleration -= OnRouletteStart;
    }

    private void OnRouletteHasStopped(SliceComponent _)
    {
        if (tutorialRouletteSteps < tutorialRouletteActions.Count)
            tutorialRouletteActions[tutorialRouletteSteps]();
    }

    private void OnRouletteStart(SliceComponent _) => tutorialHandManager.DisableHand();

    public void SetSliceToDefault(string slice) => wheel.roulette.ChangeSliceChance(slice, 0);

    /// <summary>At the attack's stop: the next spin lands on Shield.</summary>
    private void SetSliceFromAttackToShield()
    {
        SetSliceToDefault(SliceNames.Attack);
        SetSliceToComeUp(SliceNames.Shield);
        tutorialRouletteSteps++;
    }

    /// <summary>Back from the first attack: the rival laughs and asks for more, Sage points at the spin button.</summary>
    public void BackFromFirstAttack() =>
        Invoke(
            () =>
                ShowMessagePopup(
                    TutorialCharacter.Grimfin,
                    ["tutorial_postattack_grimfin_1a"],
                    ["story_laugh"],
                    () =>
                        ShowMessagePopup(
                            TutorialCharacter.Grimfin,
                            ["tutorial_postattack_grimfin_2a"],
                            ["story_handOver", "story_handOver_Idle"],
                            () =>
                                ShowMessagePopup(
                                    TutorialCharacter.Sage,
                                    ["tutorial_postattack_sage_3a", "tutorial_postattack_sage_3b"],
                                    ActivateHandOnRouletteIdle
                                )
                        )
                ),
            AfterAttackSpeech
        );

    /// <summary>The hand only points at the spin button: the player presses the button itself.</summary>
    private void ActivateHandOnRouletteIdle()
    {
        if (wheel.roulette.isSpinning)
            return;
        Touches?.EnableAllTouches();
        tutorialHandManager.DisableHandTapGesture();
        tutorialHandManager.PointAt(SpinButton.Node);
        HideOverlay();
        tutorialHandManager.SetHandSpineAnimation(HandClip.Tap, 0);
    }

    /// <summary>At the shield's stop: the shields show, and 2 s later the rival attacks.</summary>
    private void PostRouletteStopOnShield()
    {
        Touches?.DisableAllTouches();
        upperHud.EnableShieldImages();
        Invoke(PostShieldAnimation, ShieldSceneDelay);
    }

    private void PostShieldAnimation()
    {
        Touches?.DisableAllTouches();
        SimulateAttack();
    }

    /// <summary>The rival's attack takes the shield just won: on the server too, then the scene plays it out.</summary>
    private void SimulateAttack() =>
        wallet.GetResources(cached =>
        {
            if (IsDestroyed)
                return;
            if (cached[UserResourcesKey.Shields] < 1)
            {
                SetHandBackToBuildings();
                return;
            }
            Touches?.DisableAllTouches();
            wallet.RemoveResource(
                UserResourcesKey.Shields,
                1,
                _ => ShowMessagePopup(TutorialCharacter.Sage, ["tutorial_defense_sage_1a"], ShieldTakenMessage)
            );
        });

    private void ShieldTakenMessage()
    {
        Touches?.DisableAllTouches();
        app.InGamePlayNotify(MVCNotifications.AttackIsland.takeDamage, null, []);
        upperHud.UpdateShield(isLosing: true);
        var box = islandsController?.Raids?.MessageBox as LowerMessageBoxPopUp;
        string Text() =>
            Localization.GetAndFormat("message_attack_takeDefense", Localization.GetText("social_dummyName"));
        if (box is null)
        {
            AfterShieldMessage();
            return;
        }
        box.SetToShow(Text, AfterShieldMessage, MessageLook.ShieldHeld);
    }

    private void AfterShieldMessage() =>
        ShowMessagePopup(
            TutorialCharacter.Grimfin,
            ["tutorial_defense_grimfin_2a"],
            ["story_Idle"],
            () =>
                ShowMessagePopup(
                    TutorialCharacter.Sage,
                    ["tutorial_defense_sage_3a", "tutorial_defense_sage_3b"],
                    SetHandBackToBuildings
                )
        );

    /// <summary>The hand swipes left, back to the buildings; the build phase is stored.</summary>
    private void SetHandBackToBuildings()
    {
        tutorialHandManager.SetHandSwipe(Direction.Left);
        tutorialHandManager.SetHandLocalPosition(default);
        tutorialHandManager.SetHandSpineAnimation(HandClip.SwipeLeft, 0);
        Touches?.DisableAllTouches();
        SetGameStatus(TutorialSteps.BuildSequence);
    }
}
