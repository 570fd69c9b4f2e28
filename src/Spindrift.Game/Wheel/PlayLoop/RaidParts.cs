using Spindrift.Game.App.Navigation;
using Spindrift.Game.Interface.Widgets;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.Attack;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.PowerUps;
using Spindrift.Game.Wheel.Steal;
using Spindrift.Game.Wheel.Targets;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>What the raid sequences drive: their two screens, the message box, the power-up button and the deck.</summary>
public sealed class RaidParts
{
    public required AttackState Attack { get; init; }

    public required AttackHUDHandler AttackScreen { get; init; }

    public required CashKingHUDHandler StealScreen { get; init; }

    public required IRaidMessageBox MessageBox { get; init; }

    public required PowerUpHud PowerUps { get; init; }

    /// <summary>The bet's badge, shown over a multiplied raid until its result has counted up.</summary>
    public required MultipleActionsIndicator Badge { get; init; }

    public required AttackSocialList Chooser { get; init; }

    public required RaidTargets Targets { get; init; }

    /// <summary>The bet multiplier of the raid: 1, 2, 3 or 5.</summary>
    public required Func<int> Bet { get; init; }

    public DeckView? Deck { get; init; }

    /// <summary>Replaced at every start from the configuration document.</summary>
    public RaidSettings Settings { get; set; } = RaidSettings.None;

    public ScreenNavigationHandler? Navigation { get; init; }
}
