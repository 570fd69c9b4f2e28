using Spindrift.Game.App.Navigation;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>The wheel screen's components, for the scene that hosts it.</summary>
public sealed record WheelScreenParts(
    RouletteController controller,
    RouletteView view,
    RouletteModel model,
    Roulette roulette,
    DeckView deck,
    RouletteHUDHandler panel,
    ScreenNavigationHandler navigation
);
