/*
 * Lists the chest shots and plays a live game to each of them. Most go through Shown, which starts
 * a guest in a new world and hands the game to the stage; Store then puts chests in the server's
 * list, Popup opens the chest popup on the game's own parts, and Tap or a stretch of time brings
 * it to the moment pictured. The treasure room shots instead start the game twice over one world
 * and folder, with the clock moved on between. Waits count frames up to a limit and then carry on,
 * so a step that never becomes ready does not stop the run.
 */
using Spindrift.Game.App;
using Spindrift.Game.Collection;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Testing;
using Spindrift.Testing.Soak;

namespace Spindrift.Playtest.Shots;

/// <summary>
/// The treasure room crafting and full, the chest popup with chests waiting behind the first, the discard panel of
/// a chest that finds the slots full, and a card turning face up.
/// </summary>
internal static class ChestShots
{
    public static IEnumerable<Shot> All =>
        [
            new("treasure-room-filling", s => Room(s, awayHours: 0.4)),
            new("treasure-room-full", s => Room(s, awayHours: 5)),
            new("chest-popup-queue", Queue),
            new("chest-won-on-island", WonOnIsland),
            new("chest-discard", Discard),
            new("chest-card-turning", Turning),
            new("chest-pet-fox", Pet),
            new("chest-extra-card", ExtraCard),
            new("chest-discard-pt", s => Discard(s, Language.Portuguese)),
            new("chest-extra-card-pt", s => ExtraCard(s, Language.Portuguese)),
            new("treasure-room-full-pt", s => Room(s, awayHours: 5, Language.Portuguese)),
        ];

    private static void Room(ShotStage stage, double awayHours) => Room(stage, awayHours, Language.English);

    /// <summary>
    /// Time away is made by closing the game and starting it again over the same world and folder,
    /// with the world's clock advanced in between: 0.4 hours is 24 minutes, 5 hours the longer
    /// absence.
    /// </summary>
    private static void Room(ShotStage stage, double awayHours, int language)
    {
        var (world, folder) = (new World(), Directory.CreateTempSubdirectory("spindrift-shot-"));
        // The first game must be disposed before the clock moves and the second one opens the same
        // folder. It exists only to leave the account and its chests' starting time behind.
        using (var first = Started(world, folder, seed: 1))
            first.Seconds(1);
        world.Time.Advance(TimeSpan.FromHours(awayHours));
        var game = Started(world, folder, seed: 2);
        // From here the stage holds the second game, its world and the folder, and Owners releases
        // them together.
        stage.Show(game.Host, new Owners(game, world, folder));
        Speak(game, language);
        game.Finger.Tap("Menu");
        game.Seconds(1);
        game.Finger.Tap("MenuTreasure");
        game.Seconds(1.2);
    }

    /// <summary>
    /// Three chests are stored and the same three are given to the popup, so the first stands open
    /// to view with two behind it.
    /// </summary>
    private static void Queue(ShotStage stage)
    {
        var game = Shown(stage, out _);
        Store(game, [Chest.Wood, Chest.Silver, Chest.Gold]);
        Popup(game, c => c.ChestPopup.ActivatePopUp(Chests(Chest.Wood, Chest.Silver, Chest.Gold), null));
        game.Seconds(1.5);
    }

    /// <summary>
    /// Chests won together by building, with the slots still free: the four places stand on their card over the
    /// island's build button, and no swap is offered.
    /// </summary>
    private static void WonOnIsland(ShotStage stage)
    {
        var game = Shown(stage, out _);
        game.Finger.Swipe(new System.Numerics.Vector2(560, 640), new System.Numerics.Vector2(160, 640));
        game.Seconds(1.5);
        // Five chests, one more than the four places, all given to the popup as one win. Store and
        // the popup get the same list in the same order.
        List<Chest> won = [Chest.Wood, Chest.Silver, Chest.Gold, Chest.Wood, Chest.Silver];
        Store(game, won);
        Popup(game, c => c.ChestPopup.ActivatePopUp(Chests([.. won]), null));
        game.Seconds(1.5);
    }

    private static void Discard(ShotStage stage) => Discard(stage, Language.English);

    private static void Discard(ShotStage stage, int language)
    {
        var game = Shown(stage, out _);
        Speak(game, language);
        // Five chests against four places: the last, a gold one, is the chest that finds no room,
        // and the popup below is given that one alone. Putting it off with OpenLater leads to the
        // discard panel.
        Store(game, [Chest.Wood, Chest.Silver, Chest.Gold, Chest.Royal, Chest.Gold]);
        Popup(game, c => c.ChestPopup.ActivatePopUp(Chests(Chest.Gold), null));
        Tap(game, "OpenLater");
        game.Seconds(0.8);
    }

    /// <summary>
    /// Stops 3.2 seconds after the tap on OpenNow, the sum of the steps below. A change to the
    /// card's timing in the game moves the moment that is caught.
    /// </summary>
    private static void Turning(ShotStage stage)
    {
        var game = Shown(stage, out _);
        Store(game, [Chest.Wood]);
        Popup(game, c => c.ChestPopup.ActivatePopUp(Chests(Chest.Wood), null));
        Tap(game, "OpenNow");
        // The first card waits 1.6 s in the chest once its pictures are in, rises for half a second, then turns for two
        // thirds of one.
        game.Seconds(0.35 + 1.6 + 0.5 + 0.45 + 0.3);
    }

    /// <summary>
    /// No Store call here: the pet chest goes straight to the popup through its own entry method.
    /// </summary>
    private static void Pet(ShotStage stage)
    {
        var game = Shown(stage, out _);
        Popup(game, c => c.ChestPopup.ActivatePopupPet(new PetChest(PetType.Fox, 0), null));
        game.Seconds(1.5);
    }

    private static void ExtraCard(ShotStage stage) => ExtraCard(stage, Language.English);

    /// <summary>A wooden chest opened and its cards tapped through: the offer of one card more for a video.</summary>
    private static void ExtraCard(ShotStage stage, int language)
    {
        var game = Shown(stage, out _);
        Speak(game, language);
        Store(game, [Chest.Wood]);
        Popup(game, c => c.ChestPopup.ActivatePopUp(Chests(Chest.Wood), null));
        Tap(game, "OpenNow");
        // Taps a card whenever one can be tapped and runs a frame each time round, until the video
        // offer can be tapped or 2,400 frames have passed, 40 seconds at sixty a second.
        for (var frame = 0; frame < 60 * 40 && !game.Finger.CanTap("WatchVideo"); frame++)
        {
            if (game.Finger.CanTap("CardTap"))
                game.Finger.Tap("CardTap");
            game.Frames(1);
        }
        game.Seconds(0.5);
    }

    private static void Speak(SoakGame game, int language)
    {
        // English is taken to be the language the game starts in, so nothing is switched and no
        // time passes.
        if (language == Language.English)
            return;
        game.Host.Enter(() => Localization.Running.SwitchLanguage(language));
        // Gives the switch two seconds to take effect before the caller goes on.
        game.Seconds(2);
    }

    private static List<IChest> Chests(params Chest[] kinds) => [.. kinds.Select(k => (IChest)new RegularChest(k))];

    /// <summary>
    /// A first start in a new world and folder, already handed to the stage, so the caller must not
    /// dispose the game itself.
    /// </summary>
    private static SoakGame Shown(ShotStage stage, out World world)
    {
        world = new World();
        var folder = Directory.CreateTempSubdirectory("spindrift-shot-");
        var game = Started(world, folder, seed: 1);
        stage.Show(game.Host, new Owners(game, world, folder));
        return game;
    }

    /// <summary>A guest at the wheel, at the first start or a later one.</summary>
    private static SoakGame Started(World world, DirectoryInfo folder, int seed)
    {
        var game = new SoakGame(world, folder.FullName, seed);
        // Both conditions must hold: the main scene is in and Menu can be tapped. The limit is
        // 7,200 frames, two minutes at sixty a second.
        for (var frame = 0; frame < 60 * 120 && !(game.InMainScene && game.Finger.CanTap("Menu")); frame++)
        {
            // The doors appear only on the way in, so each is tapped when it can be and otherwise
            // passed over; a later start may show neither.
            foreach (var door in (string[])["Agree", "Guest"])
                if (game.Finger.CanTap(door))
                    game.Finger.Tap(door);
            game.Frames(1);
        }
        game.Seconds(2);
        return game;
    }

    /// <summary>The chests are in the server's slot list, as earlier wins would have left them.</summary>
    private static void Store(SoakGame game, List<Chest> chests)
    {
        // Set by the callback once the record has been loaded into the model. The update is
        // answered later than the call, so frames must run until then, or the popup would open
        // over the old slots.
        var stored = false;
        game.Host.Enter(() =>
            UserDB.UpdateRegularChests(
                0,
                chests,
                0,
                record =>
                {
                    Parts(game).Model.LoadModel(record);
                    stored = true;
                },
                null
            )
        );
        for (var frame = 0; frame < 600 && !stored; frame++)
            game.Frames(1);
    }

    /// <summary>
    /// Enters the host before calling, so the opening code runs in the game's own context, with the
    /// parts read fresh.
    /// </summary>
    private static void Popup(SoakGame game, Action<CollectionParts> open) => game.Host.Enter(() => open(Parts(game)));

    private static CollectionParts Parts(SoakGame game) =>
        game.Read(() => MVCApplication.instance!.hudManager!.parts.Get<CollectionParts>());

    /// <summary>
    /// Waits up to 600 frames for the button, ten seconds at sixty a second, then taps whether or
    /// not it became ready.
    /// </summary>
    private static void Tap(SoakGame game, string name)
    {
        for (var frame = 0; frame < 600 && !game.Finger.CanTap(name); frame++)
            game.Frames(1);
        game.Finger.Tap(name);
    }

    /// <summary>
    /// Keeps the game, world and folder together for as long as the stage needs them.
    /// </summary>
    private sealed class Owners(SoakGame game, World world, DirectoryInfo folder) : IDisposable
    {
        public void Dispose()
        {
            // The game goes before the world it plays in, and the folder last, once neither is
            // using it.
            game.Dispose();
            world.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
