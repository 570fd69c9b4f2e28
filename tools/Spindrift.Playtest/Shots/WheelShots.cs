/*
 * Sets the wheel screen up in a chosen state and leaves it at a chosen moment, one scenario per
 * picture. All pairs each shot name with a lambda that calls Play, which builds a new WheelStage,
 * switches the language if asked, shows the wheel on the ShotStage, attaches the effects and then
 * runs the scenario. Scenarios drive the wheel through finger taps, or through wheel.Run where
 * they call the game's own objects. The last wait in a scenario decides what the picture catches,
 * so the timings must follow the animations they are aimed at.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;
using Spindrift.Testing.Wheel;

namespace Spindrift.Playtest.Shots;

/// <summary>The wheel screen at rest, mid-spin, and showing each kind of result.</summary>
internal static class WheelShots
{
    /// <summary>
    /// Reading this only builds the list; a stage is made when a shot's lambda runs, so shots share
    /// no wheel. Several entries differ in nothing but the seconds after the tap: with Gold6, 0.12
    /// is the winding, 1.2 the spin, 2.6 the landing, 4.75 the win and 6.5 the counted coins.
    /// </summary>
    public static IEnumerable<Shot> All =>
        [
            new("wheel", stage => Play(stage, wheel => wheel.Seconds(1))),
            new("wheel-spinning", stage => Play(stage, wheel => Spin(wheel, "Gold6", 1.2))),
            new("wheel-landing", stage => Play(stage, wheel => Spin(wheel, "Gold6", 2.6))),
            new("wheel-winding", stage => Play(stage, wheel => Spin(wheel, "Gold6", 0.12))),
            new("wheel-win-coins", stage => Play(stage, wheel => Spin(wheel, "Gold6", 4.75))),
            new("wheel-win-coins-small", stage => Play(stage, wheel => Spin(wheel, "Gold1", 4.75))),
            new("wheel-win-coins-medium", stage => Play(stage, wheel => Spin(wheel, "Gold4", 4.75))),
            new("wheel-win-coins-counted", stage => Play(stage, wheel => Spin(wheel, "Gold6", 6.5))),
            new("wheel-win-coins-bet", stage => Play(stage, wheel => BetThenSpin(wheel, "Gold5", 5.5))),
            new("wheel-win-shield", stage => Play(stage, wheel => Spin(wheel, "Shield", 5.0))),
            new("wheel-win-spins", stage => Play(stage, wheel => Spin(wheel, "MoreSpins", 5.2))),
            new("wheel-win-attack", stage => Play(stage, wheel => Spin(wheel, "Attack", 4.9))),
            new("wheel-win-steal", stage => Play(stage, wheel => Spin(wheel, "Steal", 4.9))),
            new("wheel-pet-panic", stage => Play(stage, PetPanics)),
            new("wheel-out-of-spins", stage => Play(stage, OutOfSpinsTap, spins: 0)),
            new("wheel-bet-x2", stage => Play(stage, wheel => Bet(wheel, taps: 1))),
            new("wheel-bet-x3", stage => Play(stage, wheel => Bet(wheel, taps: 2))),
            new("wheel-bet-x5", stage => Play(stage, wheel => Bet(wheel, taps: 3))),
            new("wheel-bet-pressed", stage => Play(stage, wheel => Bet(wheel, taps: 1, settle: 0.05))),
            new("wheel-refill-countdown", stage => Play(stage, wheel => Refill(wheel, 1250), spins: 37)),
            new("wheel-spins-full", stage => Play(stage, wheel => Refill(wheel, 0), spins: 50)),
            new("wheel-spins-over-cap", stage => Play(stage, wheel => Refill(wheel, 0), spins: 73)),
            new("wheel-first-island", stage => Play(stage, FirstIslandBet, island: 0)),
            new("wheel-auto-spin", stage => Play(stage, AutoSpin)),
            new("wheel-upgrade-offer", stage => Play(stage, wheel => Upgrade(wheel, tap: false))),
            new("wheel-upgrade-turning", stage => Play(stage, wheel => Upgrade(wheel, tap: true, seconds: 2.6))),
            new("wheel-upgrade-gain", stage => Play(stage, wheel => Upgrade(wheel, tap: true, seconds: 5.15))),
            new("wheel-upgrade", stage => Play(stage, wheel => Upgrade(wheel, tap: true))),
            new("wheel-to-construction", stage => Play(stage, ToConstruction)),
            new("wheel-cannon-rolling", stage => Play(stage, wheel => Cannon(wheel, power: false, settle: 0.3))),
            new("wheel-cannon-loaded", stage => Play(stage, wheel => Cannon(wheel, power: false))),
            new("wheel-cannon-power-shot", stage => Play(stage, wheel => Cannon(wheel, power: true))),
            new("wheel-cannon-turn-about", stage => Play(stage, wheel => AimLeft(wheel, 0.12))),
            new("wheel-cannon-turned", stage => Play(stage, wheel => AimLeft(wheel, 1))),
            new("wheel-skin-coral-keys", stage => Play(stage, wheel => wheel.Seconds(1), island: 2)),
            new("wheel-skin-clockwork-harbour", stage => Play(stage, wheel => wheel.Seconds(1), island: 8)),
            new("wheel-pt", stage => Play(stage, wheel => Refill(wheel, 0), spins: 50, language: Language.Portuguese)),
            new("wheel-auto-spin-pt", stage => Play(stage, AutoSpin, language: Language.Portuguese)),
            new(
                "wheel-upgrade-pt",
                stage => Play(stage, wheel => Upgrade(wheel, tap: true), language: Language.Portuguese)
            ),
            new(
                "wheel-win-coins-bet-pt",
                stage => Play(stage, wheel => BetThenSpin(wheel, "Gold5", 5.5), language: Language.Portuguese)
            ),
        ];

    /// <summary>
    /// The defaults are the common state, 36 spins on island 5 in English, and a shot passes only
    /// what it needs to differ. The scenario runs last, on a wheel that is already shown and has
    /// its effects attached.
    /// </summary>
    private static void Play(
        ShotStage stage,
        Action<WheelStage> play,
        int spins = 36,
        int island = 5,
        int language = Language.English
    )
    {
        var wheel = new WheelStage(island: island, spins: spins, cash: 1_284_500);
        if (language != Language.English)
        {
            // Set by the callback of LoadLanguages, which may come some frames after the call, so
            // the loop below watches it.
            var switched = false;
            wheel.Run(() => Localization.Instance!.LoadLanguages(language, "", () => switched = true));
            // Each pass plays one frame and then sleeps a millisecond of real time, giving work
            // outside the frames a chance to finish. The wait ends after 500 passes even if the
            // callback has not come, and the shot then goes on.
            for (var i = 0; i < 500 && !switched; i++)
            {
                wheel.Frames(1);
                Thread.Sleep(1);
            }
        }
        // Comes after the language wait, so the frames spent there are played before the stage is
        // given the wheel.
        stage.Show(wheel.Host, wheel);
        wheel.Run(() => WheelEffects.Attach(wheel.Parts, wheel.Cues));
        play(wheel);
    }

    /// <summary>The fox a moment into its fright at an attack on the player's island, arms up.</summary>
    private static void PetPanics(WheelStage wheel)
    {
        wheel.Seconds(1);
        wheel.Run(() => wheel.Parts.deck.pet.SetPetAnimation(IslandsController.PetPanic, 0, ""));
        wheel.Seconds(0.2);
    }

    /// <summary>
    /// The slice is fixed before the tap, because the tap starts the spin that must land on it. The
    /// seconds count from the tap, so a small value stops in mid-turn and a large one shows the
    /// result.
    /// </summary>
    private static void Spin(WheelStage wheel, string slice, double seconds)
    {
        wheel.NextSpinsLandOn(slice);
        wheel.Finger.Tap("Spin");
        wheel.Seconds(seconds);
    }

    /// <summary>
    /// Two taps take the bet to the step that the wheel-bet-x3 shot shows, and the spin follows
    /// without a pause.
    /// </summary>
    private static void BetThenSpin(WheelStage wheel, string slice, double seconds)
    {
        wheel.Finger.Tap("Bet");
        wheel.Finger.Tap("Bet");
        Spin(wheel, slice, seconds);
    }

    private static void Bet(WheelStage wheel, int taps, double settle = 0.8)
    {
        wheel.Seconds(1);
        for (var i = 0; i < taps; i++)
        {
            wheel.Finger.Tap("Bet");
            // Only the last tap gets the settle time; earlier ones get 0.4 seconds. Three taps
            // therefore wait 0.4, 0.4 and 0.8, while a settle of 0.05 catches the button still
            // pressed.
            wheel.Seconds(i == taps - 1 ? settle : 0.4);
        }
    }

    /// <summary>The counter with <paramref name="seconds"/> left to the next wave.</summary>
    private static void Refill(WheelStage wheel, double seconds)
    {
        wheel.Run(() =>
        {
            var model = wheel.Parts.model;
            // The extra second makes up for the one played at the end of this method: 1250 sets
            // the date 1251 seconds ahead, leaving 1250 in the picture. Zero means no wave is due,
            // so the date is null.
            model.nextWaveCompletionDate = seconds > 0 ? wheel.Application.serverTime.AddSeconds(seconds + 1) : null;
            model.secondsPassed = seconds;
            wheel.Parts.view.UpdateSpinsValueHUD(isUnlocking: false);
        });
        wheel.Seconds(1);
    }

    private static void AutoSpin(WheelStage wheel)
    {
        wheel.NextSpinsLandOn("Gold3");
        // Holding for 70 frames, instead of the tap that Spin uses, is what starts the auto spin.
        wheel.Finger.Hold("Spin", holdFrames: 70);
        wheel.Seconds(6.5);
    }

    private static void Upgrade(WheelStage wheel, bool tap, double seconds = 5.6)
    {
        // The stored count and the cache sync must come before the view is asked, so that it finds
        // upgrades to offer.
        wheel.Server.Stored[Game.Wheel.Server.ResourceNames.RouletteUpgrade] = 2;
        wheel.Server.SyncCache();
        var view = wheel.Parts.view;
        wheel.Run(() => view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(true, false, null)));
        wheel.Seconds(1.8);
        // The offer alone is the picture here, so the seconds argument counts only when the button
        // is tapped.
        if (!tap)
            return;
        wheel.Finger.Tap("Upgrade");
        wheel.Seconds(seconds);
    }

    private static void ToConstruction(WheelStage wheel)
    {
        wheel.Run(wheel.Parts.navigation.GoToConstructHUD);
        wheel.Seconds(0.45);
    }

    /// <summary>The deck as an attack arms it: the cannon rolls from its rest into the spin button's place.</summary>
    private static void Cannon(WheelStage wheel, bool power, double settle = 1.5)
    {
        wheel.Run(wheel.Parts.deck.SetDeckToAttackMode);
        // A settle of 0.3 catches the cannon still rolling; the default 1.5 lets it arrive, and
        // the power shot is loaded only after that.
        wheel.Seconds(settle);
        if (!power)
            return;
        wheel.Run(wheel.Parts.deck.LoadPowerShot);
        wheel.Seconds(2);
    }

    /// <summary>The loaded cannon aims at a building left of the island's middle: mid-hop, then turned about.</summary>
    private static void AimLeft(WheelStage wheel, double seconds)
    {
        Cannon(wheel, power: false);
        var building = new Node("Building") { Position = new Vector3(-200, 120, 0) };
        wheel.Run(() =>
        {
            // The node joins the loaded scene before the notification names it as the target. Its
            // x of -200 is what puts it on the left.
            wheel.Host.Scenes.Loaded[0].Add(building);
            wheel.Application.InGamePlayNotify(MVCNotifications.AttackIsland.damageBuilding, null, [building]);
        });
        wheel.Seconds(seconds);
    }

    /// <summary>A tap with no spins left, caught as the button shakes it off and the counter pulses.</summary>
    private static void OutOfSpinsTap(WheelStage wheel)
    {
        wheel.Seconds(1);
        wheel.Finger.Tap("Spin");
        wheel.Seconds(0.12);
    }

    private static void FirstIslandBet(WheelStage wheel)
    {
        wheel.Seconds(1);
        wheel.Finger.Tap("Bet");
        wheel.Seconds(0.5);
    }
}
