/*
 * Wires the pets feature together from the services in the context and hands back its parts. The
 * two controllers come first, since the list, the room and the missions panel are built around
 * them. Objects that need each other are joined in two steps: the later one takes the earlier in
 * its initializer, then the earlier gets its back reference by assignment. The finished pieces are
 * then registered with the menu, the screen registry and the shared parts, where other code can
 * find them.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Collection;
using Spindrift.Game.Features;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Pets.Missions;
using Spindrift.Game.Pets.Panel;
using Spindrift.Game.Pets.Screens;
using Spindrift.Game.Shop;

namespace Spindrift.Game.Pets;

/// <summary>
/// The pets and their missions: the pet list, reached from the side menu, with each pet's room where it is levelled
/// and chosen; the active pet on the deck; and the missions panel beside the wheel, whose completed missions are
/// claimed for a pet chest.
/// </summary>
public static class PetsFeature
{
    /// <summary>The menu's badge flag of a pet that can be levelled up.</summary>
    public const int PetsFlag = 5;

    public static PetsParts Build(FeatureContext c)
    {
        var islands = c.Islands.Model;
        // A function rather than a number, so that each caller reads the island the player is on
        // at that moment; a value taken here would go stale once the player moves on.
        int Island() => islands.CurrentIslandNumber;
        // Null when the collection is not registered by now; the room then has no unlock pages,
        // and a level-up ends without showing new cards or chests.
        var collection = c.Parts.Find<CollectionParts>();
        var home = new Node("Pets");
        c.Hud.Add(home);
        var model = new QuestsModel();
        var quests = new QuestController
        {
            User = c.User,
            Model = model,
            IslandNumber = Island,
        };
        home.Add(new Node("QuestsModel").With(model), new Node("QuestController").With(quests));
        var config = new PetConfig();
        var pets = new PetController
        {
            User = c.User,
            Wallet = c.Wallet,
            World = c.Wheel.deck.pet,
            IslandNumber = Island,
            Menu = c.Shell.Menu,
            Config = config,
            Quests = quests,
            TopBar = c.Shell.Top.Handler,
        };
        home.Add(new Node("PetController").With(pets));
        c.Parts.Add<IPetLevels>(pets);

        var (frame, loading, content, items) = PetListScreen.Build(c.Hud);
        var list = new PetListHUDHandler
        {
            Frame = frame,
            m_pnlContent = content,
            m_pnlLoading = loading,
            m_petList = items,
            Navigation = c.Navigation,
            Menu = c.Shell.Menu,
        };
        // The handler's Awake walks the cards and subscribes to the popup, so the initializer
        // above fills both before it joins the node.
        frame.Root.AddComponent(list);
        pets.List = list;
        var roomParts = PetRoomScreen.Build(c.Hud);
        var room = new PetHUDHandler
        {
            Parts = roomParts,
            Pets = pets,
            List = list,
            User = c.User,
            TopBar = c.Shell.Top.Handler,
            Unlocks = collection?.UnlockPages,
        };
        roomParts.Frame.Root.AddComponent(room);
        // Until this is set, a tap on a card opens nothing, because the list skips a null room.
        list.Room = room;

        var panelParts = MissionsPanelScreen.Build(c.Hud);
        var missions = new QuestHUDManager
        {
            Parts = panelParts,
            Quests = quests,
            User = c.User,
            Wallet = c.Wallet,
            Navigation = c.Navigation,
            IslandNumber = Island,
            Collection = collection,
            OpenOutOfGems = OutOfGems(c),
            TopBar = c.Shell.Top.Handler,
            SliceValue = name =>
                c.Wheel.roulette.rouletteSlicesList.FirstOrDefault(s => s.GetSliceName() == name)?.GetSliceTextValue(),
        };
        panelParts.Holder.AddComponent(missions);
        quests.Panel = missions;
        c.Parts.Add<App.Navigation.IMissionsPanel>(missions);

        // A null load callback leaves one already waiting in the list's OnLoad in place.
        c.Menu.Add(new MenuEntry("MenuPets", "menu_pets", () => list.Open(null), PetsFlag));
        c.Shell.Menu.AddFlag(PetsFlag, () => pets.CanNotify);
        c.ScreenRegistry.Register(
            new RegisteredScreen
            {
                Flow = FlowScreen.PetList,
                Open = closed => list.Open(null, closed),
                Close = list.Close,
                IsOpen = () => list.IsOpen,
            }
        );
        var parts = new PetsParts
        {
            Controller = pets,
            Quests = quests,
            List = list,
            Room = room,
            Missions = missions,
        };
        c.Parts.Add(parts);
        return parts;
    }

    /// <summary>
    /// The shop is looked up while the feature is built, so it must be registered earlier;
    /// otherwise the missions panel gets null.
    /// </summary>
    private static Action<Action?>? OutOfGems(FeatureContext c) =>
        c.Parts.Find<ShopParts>() is { } shop ? shop.Store.OpenOutOfGems : null;
}
