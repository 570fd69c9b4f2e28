/*
 * Answers the bars' questions about amounts from a dictionary filled with fixed values, which a
 * shot may change before the bars read it.
 */
using Spindrift.Game.Interface.Hud;

namespace Spindrift.Playtest.Shots;

/// <summary>A wallet with fixed amounts for pictures of the bars.</summary>
internal sealed class ShotWallet : IHudWallet
{
    public Dictionary<HudResource, double> Amounts { get; } =
        new()
        {
            [HudResource.Coins] = 3_284_500_000,
            [HudResource.Gems] = 240,
            [HudResource.Stars] = 65,
            [HudResource.Shields] = 2,
            [HudResource.Spins] = 36,
        };

    /// <summary>
    /// Answers before returning, and gives 0 for a resource that has no entry.
    /// </summary>
    public void Read(HudResource resource, Action<double> answer) => answer(Amounts.GetValueOrDefault(resource));
}
