using Spindrift.Game.Interface.Hud;

namespace Spindrift.Testing;

/// <summary>A wallet for the bars with the amounts a test sets; every other resource reads <paramref name="others"/>.</summary>
public sealed class FixedWallet(double others = 0) : IHudWallet
{
    public Dictionary<HudResource, double> Amounts { get; } = [];

    public void Read(HudResource resource, Action<double> answer) =>
        answer(Amounts.TryGetValue(resource, out var amount) ? amount : others);
}
