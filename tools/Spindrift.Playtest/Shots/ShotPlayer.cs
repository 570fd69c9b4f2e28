using Spindrift.Game.Interface.Hud;
using Spindrift.Testing;

namespace Spindrift.Playtest.Shots;

/// <summary>The player the pictures of the bars and menus show.</summary>
internal static class ShotPlayer
{
    /// <summary>Amounts wide enough to show how the bars group and shorten them.</summary>
    public static FixedWallet Wallet() =>
        new()
        {
            Amounts =
            {
                [HudResource.Coins] = 3_284_500_000,
                [HudResource.Gems] = 240,
                [HudResource.Stars] = 65,
                [HudResource.Shields] = 2,
                [HudResource.Spins] = 36,
            },
        };

    /// <summary>A name with an accented letter stored escaped, as the backend keeps it.</summary>
    public static FixedProfile Profile() => new("6f1c2a9e04b7d3", "Jo\\u00e3o Marinheiro");
}
