using Spindrift.Game.Tutorial;
using Spindrift.Testing;
using Spindrift.Testing.Soak;

namespace Spindrift.Playtest.Shots;

/// <summary>The first play: the intro, Sage's speech box, the hand over the build list, the swipe and the reward.</summary>
internal static class TutorialShots
{
    private const string Hand = "TutorialHandPicture";

    public static IEnumerable<Shot> All =>
        [
            new("tutorial-intro", stage => Newcomer(stage)),
            new("tutorial-intro-pt", stage => Newcomer(stage, portuguese: true)),
            new("tutorial-intro-owl", IntroOwl),
            new("tutorial-name", Name),
            new("tutorial-speech-typing", Speech),
            new("tutorial-speech-read", stage => Started(stage).Seconds(1.5)),
            new("tutorial-hand-build", HandOnBuildButton),
            new("tutorial-build-speech", SpeechOverBuildList),
            new("tutorial-hand-item", HandOnBuildItem),
            new("tutorial-swipe", Swipe),
            new("tutorial-first-wheel", stage => FirstWheel(stage, 1.2)),
            new("tutorial-first-wheel-rival", stage => FirstWheel(stage, 8.6)),
            new("tutorial-steal", Steal),
            new("tutorial-reward", Reward),
            new("tutorial-rival", Rival),
            new("tutorial-revenge-list", RevengeList),
            new("tutorial-gems-offer", GemsOffer),
        ];

    /// <summary>A game resumed after the steal's pick: the revenge spin, Grimfin, his row and the power shot.</summary>
    private static SoakGame AtRevenge(ShotStage stage)
    {
        var game = Newcomer(stage, status: TutorialSteps.Revenge);
        LiveGame.Until(game, () => game.Finger.CanTap("Spin")).Finger.Tap("Spin");
        LiveGame.Until(game, () => game.Finger.Find("GrimfinBox") is { ActiveInHierarchy: true });
        return game;
    }

    private static void Rival(ShotStage stage) => AtRevenge(stage).Seconds(1.2);

    private static SoakGame AtRevengeList(ShotStage stage)
    {
        var game = AtRevenge(stage);
        ReadSpeech(game, "GrimfinBox");
        ReadSpeech(game);
        LiveGame.Until(game, () => game.Finger.CanTap(Hand)).Finger.Tap(Hand);
        LiveGame.Until(game, () => game.Finger.CanTap(Hand));
        game.Seconds(0.5);
        return game;
    }

    private static void RevengeList(ShotStage stage) => AtRevengeList(stage);

    private static void GemsOffer(ShotStage stage)
    {
        var game = AtRevengeList(stage);
        game.Finger.Tap(Hand);
        ReadSpeech(game);
        LiveGame.Until(game, () => game.Finger.CanTap(Hand)).Finger.Tap(Hand);
        LiveGame.Until(game, () => game.Finger.CanTap(Hand));
        game.Seconds(0.6);
    }

    /// <summary>A newcomer's game on the intro's first page, or resumed at a later step of the tutorial.</summary>
    private static SoakGame Newcomer(ShotStage stage, bool portuguese = false, int status = 0)
    {
        var world = new World(newPlayerStatus: status);
        var folder = Directory.CreateTempSubdirectory("spindrift-shot-");
        var game = new SoakGame(world, folder.FullName, seed: 1);
        stage.Show(game.Host, new Owners(game, world, folder));
        foreach (var door in (string[])["Agree", "Guest"])
            LiveGame.Until(game, () => game.Finger.CanTap(door)).Finger.Tap(door);
        if (status > 0)
            return game;
        LiveGame.Until(game, () => game.Finger.CanTap("IntroNext"));
        if (portuguese)
            game.Host.Enter(() =>
                Game.Interface.Texts.Localization.Running.SwitchLanguage(Game.Interface.Texts.Language.Portuguese)
            );
        game.Seconds(1);
        return game;
    }

    /// <summary>The intro's second page: Sage, as large as the island of the first.</summary>
    private static void IntroOwl(ShotStage stage)
    {
        var game = Newcomer(stage);
        game.Finger.Tap("IntroNext");
        game.Seconds(1);
    }

    private static SoakGame PastIntro(ShotStage stage)
    {
        var game = Newcomer(stage);
        while (game.Finger.CanTap("IntroNext"))
        {
            game.Finger.Tap("IntroNext");
            game.Seconds(0.5);
        }
        return LiveGame.Until(game, () => game.Finger.CanTap("NameInput"));
    }

    /// <summary>The name editor as the intro leaves it: the empty field says what goes in it.</summary>
    private static void Name(ShotStage stage) => PastIntro(stage).Seconds(0.6);

    /// <summary>Past the intro and the name, with Sage's first words half typed.</summary>
    private static SoakGame Started(ShotStage stage)
    {
        var game = PastIntro(stage);
        game.Finger.Tap("NameInput");
        game.Host.Input.Type("Captain Ann");
        game.Frames(2);
        game.Finger.Tap("NameConfirm");
        LiveGame.Until(game, () => game.Finger.Find("SageBoxText") is { ActiveInHierarchy: true });
        return game;
    }

    private static void Speech(ShotStage stage)
    {
        var game = Started(stage);
        game.Seconds(0.45);
    }

    private static void ReadSpeech(SoakGame game, string box = "SageBox")
    {
        LiveGame.Until(game, () => game.Finger.Find(box) is { ActiveInHierarchy: true });
        while (game.Finger.Find(box) is { ActiveInHierarchy: true })
        {
            game.Seconds(1.5);
            if (game.Finger.CanTap(box))
                game.Finger.Tap(box);
        }
    }

    private static SoakGame AtBuildButton(ShotStage stage)
    {
        var game = Started(stage);
        ReadSpeech(game);
        LiveGame.Until(game, () => game.Finger.CanTap(Hand));
        game.Seconds(0.3);
        return game;
    }

    private static void HandOnBuildButton(ShotStage stage) => AtBuildButton(stage);

    private static SoakGame AtBuildItem(ShotStage stage)
    {
        var game = AtBuildButton(stage);
        game.Finger.Tap(Hand);
        ReadSpeech(game);
        LiveGame.Until(game, () => game.Finger.CanTap(Hand));
        game.Seconds(0.3);
        return game;
    }

    private static void HandOnBuildItem(ShotStage stage) => AtBuildItem(stage);

    /// <summary>Sage on the build list: her board stands at the foot, and the list's title and rows stay in sight.</summary>
    private static void SpeechOverBuildList(ShotStage stage)
    {
        var game = AtBuildButton(stage);
        game.Finger.Tap(Hand);
        LiveGame.Until(game, () => game.Finger.Find("SageBox") is { ActiveInHierarchy: true });
        game.Seconds(1.5);
    }

    private static void Swipe(ShotStage stage)
    {
        var game = AtBuildItem(stage);
        game.Finger.Tap(Hand);
        ReadSpeech(game);
        ReadSpeech(game);
        LiveGame.Until(game, () => game.Read(() => HandOf(game).IsShown));
        game.Seconds(0.6);
    }

    /// <summary>The swipe to the wheel: the wheel grows in as its panel slides, and the rival's card comes 8 s on.</summary>
    private static void FirstWheel(ShotStage stage, double seconds)
    {
        var game = AtBuildItem(stage);
        game.Finger.Tap(Hand);
        ReadSpeech(game);
        ReadSpeech(game);
        LiveGame.Until(game, () => game.Read(() => HandOf(game).IsShown));
        game.Finger.Swipe(new(160, 640), new(560, 640));
        game.Seconds(seconds);
    }

    /// <summary>The tutorial's steal, resumed after the build phase: the three islands waiting for the pick.</summary>
    private static void Steal(ShotStage stage)
    {
        var game = Newcomer(stage, status: TutorialSteps.Steal);
        LiveGame.Until(game, () => game.Finger.CanTap("Spin")).Finger.Tap("Spin");
        ReadSpeech(game);
        LiveGame.Until(game, () => game.Finger.CanTap("Choose0"));
        game.Seconds(0.5);
    }

    private static void Reward(ShotStage stage)
    {
        var game = LiveGame.OnTheWheel(stage);
        // The popup the last step opens, over a wheel as the tutorial leaves it.
        game.Host.Enter(() =>
        {
            Manager(game).Node.SetActive(true);
            Manager(game).TutorialOver();
        });
        game.Seconds(1);
    }

    private static TutorialManager Manager(SoakGame game) =>
        game.Host.Scenes.Find("MainScene")!.FindComponent<TutorialManager>(includeInactive: true)!;

    private static Game.Tutorial.Hand.TutorialHandManager HandOf(SoakGame game) => Manager(game).tutorialHandManager;

    private sealed class Owners(SoakGame game, World world, DirectoryInfo folder) : IDisposable
    {
        public void Dispose()
        {
            game.Dispose();
            world.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
