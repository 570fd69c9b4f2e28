using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Wheel.PlayLoop;
using Spindrift.Game.Wheel.Server;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>What the wheel screen needs from the rest of the game.</summary>
public sealed record WheelScreenServices
{
    public required IWheelServer server { get; init; }

    /// <summary>Reads the wheel's part of the configuration document.</summary>
    public required Func<WheelSettings> settings { get; init; }

    /// <summary>The text of a key in the player's language.</summary>
    public required Func<string, string> text { get; init; }

    /// <summary>The player's island number, 0 for the first island.</summary>
    public required Func<int> islandNumber { get; init; }

    public required WheelCues cues { get; init; }

    /// <summary>Puts up the islands of an attack or a steal before the wheel lands on it.</summary>
    public required IRaidIslands raidIslands { get; init; }

    /// <summary>The construction screen's panel, which the screen navigation slides against the wheel's.</summary>
    public required ISlidingPanel construction { get; init; }

    /// <summary>What the features hand the scene, where the screen navigation finds the screens they bring.</summary>
    public required FeatureParts features { get; init; }

    /// <summary>Whether the wheel is the screen on top, where its upgrade may be offered.</summary>
    public Func<bool> onWheelScreen { get; init; } =
        static () => FlowManager.CurrentOpenedScreen() == nameof(FlowScreen.Roulette);
}
