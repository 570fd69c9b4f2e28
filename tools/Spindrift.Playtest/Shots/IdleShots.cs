/*
 * Plays a simulated player from a chosen profile to the idle islands or to the shop's daily tab,
 * and stops where the shot is wanted. Start makes a new World for each shot and ties the player's
 * host to the stage. Idle builds on it with the swipe that opens the carousel, and Carousel and
 * Hire go on from there, while the daily shots tap their way through the shop. Waits are counted
 * in frames, 60 to the second.
 */
using System.Numerics;
using Spindrift.Game.App;
using Spindrift.Game.Idle;
using Spindrift.Testing;

namespace Spindrift.Playtest.Shots;

/// <summary>The idle islands: the carousel on a live, a finished, a locked and the coming-soon page, the hire panel, and the shop's daily calendar in its three states.</summary>
internal static class IdleShots
{
    private static readonly Vector2 Low = new(360, 1000);
    private static readonly Vector2 High = new(360, 400);

    private static Profile OnIsland3 =>
        Players.OnIsland(3) with
        {
            Cash = 400_000,
            Workers = [3, 1, 0],
            Bank = (150_000, World.StartTime.AddHours(-2)),
        };

    /// <summary>
    /// The number is how many pages to move from the one the carousel opens on: positive goes
    /// forward, negative back, and 0 stays.
    /// </summary>
    public static IEnumerable<Shot> All =>
        [
            new("idle-live", s => Carousel(s, 0)),
            new("idle-finished", s => Carousel(s, -3)),
            new("idle-moving", s => Carousel(s, -1, settle: 0.25)),
            new("idle-locked", s => Carousel(s, 2)),
            new("idle-coming-soon", s => Carousel(s, 7)),
            new("idle-locked-first-islands", s => Carousel(Players.OnIsland(1), s, 0)),
            new("idle-hire", Hire),
            new("idle-hire-pt", s => Hire(s, Game.Interface.Texts.Language.Portuguese)),
            new("daily-today", s => Daily(s, claim: false)),
            new("daily-claimed", s => Daily(s, claim: true)),
            new("daily-streak", DailyStreak),
        ];

    private static Player Start(ShotStage stage, Profile profile)
    {
        var world = new World();
        var player = world.Start(profile);
        stage.Show(player.Host, world);
        return player;
    }

    private static Player Idle(ShotStage stage, Profile profile)
    {
        var player = Start(stage, profile);
        player.Finger.Swipe(Low, High);
        // The carousel counts as open once either button can be tapped, as the page it opens on
        // may offer one without the other. The 90 frames after that are a second and a half for it
        // to settle.
        player.Until(() => player.Finger.CanTap("Claim") || player.Finger.CanTap("IdleBack"));
        player.Frames(90);
        return player;
    }

    private static void Carousel(ShotStage stage, int steps, double settle = 1.4) =>
        Carousel(OnIsland3, stage, steps, settle);

    private static void Carousel(Profile profile, ShotStage stage, int steps, double settle = 1.4)
    {
        var player = Idle(stage, profile);
        for (var i = 0; i < Math.Abs(steps); i++)
        {
            player.Finger.Tap(steps > 0 ? "IdleNext" : "IdlePrevious");
            // Taps between pages get 50 frames each and only the last gets the settle time. With
            // steps -3 and settle 1.4 that is 50, 50 and 84 frames; idle-moving's 0.25 gives 15,
            // which stops mid-move. With steps 0 the loop is skipped and settle has no effect.
            player.Frames(i == Math.Abs(steps) - 1 ? (int)(settle * 60) : 50);
        }
    }

    private static void Hire(ShotStage stage) => Hire(stage, Game.Interface.Texts.Language.English);

    private static void Hire(ShotStage stage, int language)
    {
        var player = Idle(stage, OnIsland3);
        // The switch comes after the carousel is open, so this shot also relies on labels already
        // on screen following a change of language.
        if (language != Game.Interface.Texts.Language.English)
            player.Run(() => Game.Interface.Texts.Localization.Running.SwitchLanguage(language));
        player.Until(() => player.Finger.CanTap("IdlePrevious"));
        player.Finger.Tap("IdlePrevious");
        player.Frames(60);
        player.Until(() => player.Finger.CanTap("OpenHire"));
        player.Finger.Tap("OpenHire");
        player.Frames(40);
    }

    private static void Daily(ShotStage stage, bool claim)
    {
        var player = Start(stage, OnIsland3);
        player.Finger.Tap("ShopGold");
        player.Frames(40);
        player.Finger.Tap("TabDaily");
        player.Frames(40);
        if (!claim)
            return;
        player.Finger.Tap("DailyDay");
        // The wait also ends when the confirmation is not active, so it does not depend on the
        // close button alone.
        player.Until(() => player.Finger.CanTap("ConfirmationClose") || !player.Run(() => Shop(player)));
        player.Frames(200);
    }

    /// <summary>Two days claimed, the third waiting.</summary>
    private static void DailyStreak(ShotStage stage)
    {
        var player = Start(stage, OnIsland3);
        // The streak is written into the model before the shop is opened, so the daily tab is
        // first shown with it in place.
        player.Run(() =>
        {
            var daily = player.Model.Rewards.DailyRewards;
            daily.CurrentStreak = 2;
            daily.TotalStreak = 2;
            daily.RedeemDate = World.StartTime.AddHours(-21).ToUnixTimeMilliseconds();
        });
        player.Finger.Tap("ShopGold");
        player.Frames(40);
        player.Finger.Tap("TabDaily");
        player.Frames(60);
    }

    /// <summary>
    /// Reads the live node tree, so Daily calls it through player.Run.
    /// </summary>
    private static bool Shop(Player player) =>
        player.InMain<HUDManager>().parts.Get<Game.Shop.ShopParts>().Confirmation.Node.ActiveInHierarchy;
}
