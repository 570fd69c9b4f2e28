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
        // At rest the twinkle keeps the idle beat, so that it changes no frame the rest of the idle motion leaves be.
        var t = (float)(spinning ? Host.Clock.Elapsed : Host.Clock.IdleTime);
        var step = (int)(t * (spinning ? 14 : 2.5f));
        for (var i = 0; i < lamps.Count; i++)
        {
            var lit = spinning ? (i + step) % 3 == 0 : (i + step) % 2 == 0;
            lamps[i].Color = lit ? Color.White : Dim;
        }
    }
}
