using Spindrift.Engine;
using Spindrift.Game.Wheel.Deck;

namespace Spindrift.Game.App;

/// <summary>
/// What a newcomer's hand-over from the intro clears from the screen, and the way to the wheel brings back: the
/// wheel with its spins plaque, the deck with its pet, the building screen's island and the main menu's button.
/// </summary>
public sealed record MainHudElements(
    IReadOnlyList<Node> wheel,
    DeckView deck,
    Node constructionIsland,
    Node mainOptions
);
