/*
 * Wires the treasure room, the chest popup and their controller around one shared TreasuresModel,
 * then makes them reachable from the rest of the game. Build goes from model to room to popup to
 * controller, because each later object takes the earlier ones as properties. The side menu, its
 * key badge and the screen registry then receive callbacks that ask these objects for their state
 * when invoked. The finished set is both added to the context's parts and returned.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Collection.Keys;
using Spindrift.Game.Collection.Popup;
using Spindrift.Game.Collection.Room;
using Spindrift.Game.Features;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Hud;

namespace Spindrift.Game.Collection;

/// <summary>
/// Keys, chests and cards: the treasure room, reached from the side menu, where keys are crafted and claimed and
/// stored chests opened; the chest popup for every chest the game gives; and the controller behind both.
/// </summary>
public static class CollectionFeature
{
    /// <summary>The menu's badge flag of a ready key.</summary>
    public const int KeysFlag = SideMenuEntries.KeysFlag;

    /// <summary>
    /// Reads the islands, the HUD, the shell's menu and the wheel's panel and deck straight from
    /// the context, so those must be in place before this call.
    /// </summary>
    public static CollectionParts Build(FeatureContext c)
    {
        var islands = c.Islands.Model;
        // A delegate, not a number: the model reads the island number current at each call, so it
        // follows the player to the next island.
        var model = new TreasuresModel { IslandNumber = () => islands.CurrentIslandNumber };
        var home = new Node("Collection").With(model);
        c.Hud.Add(home);
        var roomParts = TreasureRoomScreen.Build(c.Hud);
        var room = new TreasuresHUDHandler
        {
            Parts = roomParts,
            Model = model,
            Navigation = c.Navigation,
            Menu = c.Shell.Menu,
        };
        home.Add(new Node("TreasureRoomHandler").With(room));
        var popupParts = ChestPopupScreen.Build(c.Hud);
        var effects = EffectStage.Build(
            popupParts.Root,
            "ChestEffects",
            CollectionEffects.Popup,
            new Dictionary<string, Node>()
        );
        // Features is the parts collection itself, not one part out of it, so the popup can look
        // up IPetLevels at the moment it needs it.
        var popup = new ChestPopupHandler
        {
            Parts = popupParts,
            Model = model,
            Room = room,
            Effects = effects,
            Features = c.Parts,
            Roulette = c.Wheel.panel,
            WorldPet = c.Wheel.deck.pet,
            Navigation = c.Navigation,
        };
        popupParts.Root.AddComponent(popup);
        c.Wheel.panel.chestPopupOpen = () => popup.IsOpen;
        var controller = new TreasuresController
        {
            Model = model,
            Popup = popup,
            Room = room,
            Menu = c.Shell.Menu,
        };
        home.Add(new Node("TreasuresController").With(controller));
        // A claim of several keys starts its second flight one second after the first; closing the
        // room within that second must cancel it, or the flight would start in a closed room.
        room.Closed += controller.DestroyKeysRoutines;

        c.Menu.Add(
            new MenuEntry(
                "MenuTreasure",
                "menu_treasure",
                () =>
                {
                    c.Shell.Menu.DismissKeyButton();
                    room.Open();
                },
                KeysFlag
            )
        );
        c.Shell.Menu.AddFlag(KeysFlag, () => controller.KeysReady);
        c.ScreenRegistry.Register(
            new RegisteredScreen
            {
                Flow = FlowScreen.Treasure,
                Open = room.Open,
                Close = room.Close,
                IsOpen = () => room.IsShown,
            }
        );
        // The waiting chests are worked out at each opening, from slot index 4 on: with six
        // entries in ChestSlots the popup gets the last two, with four or fewer an empty list.
        c.ScreenRegistry.Register(
            new RegisteredScreen
            {
                Flow = FlowScreen.ChestPopup,
                Open = closed => popup.ActivatePopUp(WaitingChests(model), closed),
                Close = popup.CloseNow,
                IsOpen = () => popup.IsOpen,
            }
        );
        var parts = new CollectionParts
        {
            Model = model,
            Controller = controller,
            ChestPopup = popup,
            Room = room,
            UnlockPages = new Unlocks.UnlockPages
            {
                Popup = c.Shell.Unlocks,
                Model = model,
                Features = c.Parts,
            },
        };
        c.Parts.Add(parts);
        return parts;
    }

    /// <summary>The won chests beyond the slots, which wait for the player to store, swap or discard them.</summary>
    public static List<IChest> WaitingChests(TreasuresModel model) =>
        [.. model.ChestSlots.Skip(GetChestUtils.GetMaxAmountChest()).Select(kind => (IChest)new RegularChest(kind))];
}
