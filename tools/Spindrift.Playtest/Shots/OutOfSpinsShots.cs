using Spindrift.Engine;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Playtest.Shots;

/// <summary>The out-of-spins offer over the wheel, with the shop's spin packs.</summary>
internal static class OutOfSpinsShots
{
    public static IEnumerable<Shot> All =>
        [new("out-of-spins", Offer), new("out-of-spins-pt", OfferPt), new("out-of-spins-invite", OfferToGullPlayer)];

    private static void Offer(ShotStage stage) => Open(stage, LiveGame.OnTheWheel(stage));

    private static void OfferPt(ShotStage stage)
    {
        var game = LiveGame.OnTheWheel(stage);
        game.Host.Enter(() =>
            Game.Interface.Texts.Localization.Running.SwitchLanguage(Game.Interface.Texts.Language.Portuguese)
        );
        Open(stage, game);
    }

    /// <summary>A player signed in with Gull is offered the friend code instead of the link.</summary>
    private static void OfferToGullPlayer(ShotStage stage)
    {
        var game = LiveGame.OnTheWheel(stage);
        game.Host.Enter(() =>
            Game.Data.Logins.FacebookPlugin.Instance.SignIn(
                new Protocol.SignInCredentials("shot-gull", "harbour-mist-5"),
                register: true,
                (_, _) => { }
            )
        );
        game.Seconds(1);
        Open(stage, game);
    }

    private static void Open(ShotStage stage, Testing.Soak.SoakGame game)
    {
        // Shown as the wheel shows it when the spins have run out.
        game.Host.Enter(() =>
            game
                .Host.Scenes.Find("MainScene")!
                .FindComponent<RouletteController>(includeInactive: true)!
                .OutOfSpins(null)
        );
        game.Seconds(1);
    }
}
