using Spindrift.Game.Collection;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Collection;

/// <summary>A started game and the moves of the keys and chests as a player makes them.</summary>
internal sealed class ChestGame(GameStart game)
{
    public GameStart Game { get; } = game;

    public CollectionParts Parts => Game.Run(() => Game.InMain<Game.App.HUDManager>().parts.Get<CollectionParts>());

    public double Stored(World world, string path) =>
        world.Stored(Game.PlayerId).At(path) is { } node ? node.GetValue<double>() : 0;

    public List<string> StoredSlots(World world) =>
        [.. world.Stored(Game.PlayerId).At("Treasures.ChestSlots")!.AsArray().Select(s => s!.GetValue<string>())];

    /// <summary>Builds a base from the build list on the island screen, then waits for the answer's effects.</summary>
    public void Build(int index)
    {
        var island = Game.Run(() => Game.InMain<IslandsController>()).Model.PlayerIsland;
        Game.Until(() => Game.Finger.CanTap("BuildButton"), "the build button");
        Game.Finger.Tap("BuildButton");
        var item = $"Build{index}";
        Game.Until(() => Game.Finger.CanTap(item), item);
        Game.Finger.Tap(item);
        Game.Until(() => Game.Run(() => island.BuildingBases[index].IsBuilt), $"base {index} built");
    }

    /// <summary>Taps through the side menu into the treasure room.</summary>
    public void OpenRoom()
    {
        Game.Until(() => Game.Finger.CanTap("Menu"), "the menu button");
        Game.Finger.Tap("Menu");
        Game.Until(() => Game.Finger.CanTap("MenuTreasure"), "the treasure room's entry");
        Game.Finger.Tap("MenuTreasure");
        Game.Until(() => Game.Finger.CanTap("ClaimKeys") || Game.Reads("KeyTimer") is not null, "the treasure room");
    }

    /// <summary>The cards of the chest being opened, read as the popup has them before the first is revealed.</summary>
    public List<Card> DrawnCards() =>
        Game.Run(() => Parts.ChestPopup.cardsToReceive.Values.SelectMany(l => l).ToList());

    /// <summary>Waits through the reveal: each card turns face up and is tapped into the wallet.</summary>
    public int TapThroughCards()
    {
        var tapped = 0;
        var popup = Parts.ChestPopup;
        Game.Until(
            () =>
            {
                if (Game.Finger.CanTap("CardTap"))
                {
                    Game.Finger.Tap("CardTap");
                    tapped++;
                }
                return Game.Finger.CanTap("WatchVideo") || !Game.Run(() => popup.IsOpen);
            },
            "the cards revealed"
        );
        return tapped;
    }

    public static double Sum(IEnumerable<Card> cards, UserResourcesKey key, CardContext context) =>
        cards.Where(c => c.GetResource(context) == key).Sum(c => c.Value);
}
