/*
 * Play starts everything and returns at once; tweens do the rest. CountUp pops up the amount's
 * plate and runs the figure, while Fly makes each piece a child of this node, so burst points and
 * targets are offsets from it. The caller's callback travels with the last piece and runs when
 * that piece lands.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Wheel.Results;

/// <summary>
/// A win made visible: coins (or spin drops) burst from the wheel in a number that grows with the tier, arc up to
/// their counter, and the amount counts up over the hub in 600 ms, easing out.
/// </summary>
public sealed class WinBurst : Component
{
    private const float CountSeconds = 0.6f;
    private const float FlightSeconds = 0.75f;
    private static readonly int[] PiecesByTier = [6, 12, 22];

    public required Label amount { get; init; }

    /// <summary>Where coins fly to, in this node's parent's units: the top counter.</summary>
    public required Vector3 coinTarget { get; init; }

    public required Vector3 spinTarget { get; init; }

    public int LastPieces { get; private set; }

    public void Play(int value, int tier, bool coins, Action? arrived)
    {
        // Tiers outside the table take its nearest end: -1 gives 6 pieces, 5 gives 22.
        var pieces = PiecesByTier[Math.Clamp(tier, 0, PiecesByTier.Length - 1)];
        LastPieces = pieces;
        CountUp(value);
        var target = coins ? coinTarget : spinTarget;
        // Flights last equally long and start 0.025 s apart, so the last index lands last: with 22
        // pieces, 0.525 + 0.25 + 0.75 = 1.525 s after the call.
        for (var i = 0; i < pieces; i++)
            Fly(i, pieces, coins ? "icons/coin" : "icons/spin", target, i == pieces - 1 ? arrived : null);
    }

    private void CountUp(int value)
    {
        // The label's parent carries the backing plate, so both show, pop and hide together.
        var label = amount.Node.Parent ?? amount.Node;
        label.SetActive(true);
        label.KillTweens();
        label.Scale = new Vector3(0.6f);
        label.ScaleTo(Vector3.One, 0.32f).SetEase(Ease.OutBack);
        Tweens
            .Value(
                0f,
                value,
                CountSeconds,
                v =>
                {
                    var shown = MathF.Round(v);
                    amount.ShowLocalized(() => "+" + NumberFormatter.ToFormattedString(shown, false));
                },
                amount.Node
            )
            .SetEase(Ease.OutCubic);
        // The full figure stays for 1.1 s after the count ends, 1.7 s in all.
        Tweens.Wait(CountSeconds + 1.1f).OnComplete(() => label.SetActive(false)).SetOwner(this);
    }

    private void Fly(int index, int count, string picture, Vector3 target, Action? arrived)
    {
        var piece = new Node("WinPiece").With(new Image(picture) { HitTarget = false });
        Node.Add(piece);
        piece.GetComponent<Image>()!.NativeSize(0.55f);
        var random = Host.Random;
        // Even shares of the circle, each turned by up to half a radian so that the ring looks
        // uneven.
        var angle = index * MathF.Tau / count + (float)random.NextDouble() * 0.5f;
        var spread = 90 + (float)random.NextDouble() * 70;
        var burst = new Vector3(MathF.Cos(angle) * spread, MathF.Sin(angle) * spread, 0);
        // Halfway across and 120 units above the target, so the piece drops onto its counter from
        // above.
        var lift = new Vector3((burst.X + target.X) / 2, target.Y + 120, 0);
        var delay = index * 0.025f;
        piece.Scale = new Vector3(0.2f);
        piece.ScaleTo(Vector3.One, 0.2f).SetEase(Ease.OutBack).SetDelay(delay);
        piece
            .MoveTo(burst, 0.25f)
            .SetEase(Ease.OutQuad)
            .SetDelay(delay)
            .OnComplete(() =>
                piece
                    .MovePath([lift, target], FlightSeconds)
                    .SetEase(Ease.InCubic)
                    .OnComplete(() =>
                    {
                        piece.Destroy();
                        arrived?.Invoke();
                    })
            );
    }
}
