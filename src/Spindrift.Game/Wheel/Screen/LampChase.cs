using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>The rim's lamps: a slow twinkle at rest, a running chase while the wheel spins.</summary>
internal sealed class LampChase(IReadOnlyList<Image> lamps, Func<Roulette?> wheel) : Component
{
    private static readonly Color Dim = Color.Hex("F2D3A2");

    protected override void Update()
    {
        var spinning = wheel()?.isSpinning == true;
        var t = (float)Host.Clock.Elapsed;
        var step = (int)(t * (spinning ? 14 : 2.5f));
        for (var i = 0; i < lamps.Count; i++)
        {
            var lit = spinning ? (i + step) % 3 == 0 : (i + step) % 2 == 0;
            lamps[i].Color = lit ? Color.White : Dim;
        }
    }
}
