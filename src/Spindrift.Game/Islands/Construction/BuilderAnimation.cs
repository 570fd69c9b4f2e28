/*
 * Builds a throwaway node of hammer, dust and sparkle pictures, then animates them once the
 * component starts. Create names the children and Start finds them again by those names, so both
 * must change together. Hammer and sparkle loop without end, so the caller has to destroy the
 * node.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Islands.Construction;

/// <summary>The builders at work over a building: a hammer that knocks and dust that puffs out.</summary>
internal sealed class BuilderAnimation : Component
{
    private const float KnockSeconds = 0.18f;
    private const int Puffs = 5;

    public static Node Create()
    {
        var node = new Node("Builders");
        var hammer = Widgets.Picture("Hammer", "icons/hammer", 0, 0, 0.9f);
        node.Add(hammer);
        for (var i = 0; i < Puffs; i++)
            node.Add(Widgets.Picture($"Dust{i}", "effects/smoke-puff", 0, -60, 0.01f));
        node.Add(Widgets.Picture("Sparkle", "effects/sparkle", 30, 30, 0.6f));
        return node.With(new BuilderAnimation());
    }

    protected override void Start()
    {
        var hammer = Node.Find("Hammer")!;
        hammer.Angle = 25;
        hammer.TurnTo(-35, KnockSeconds).SetEase(Ease.InQuad).SetLoops(-1, LoopType.PingPong).SetOwner(this);
        var sparkle = Node.Find("Sparkle")!;
        sparkle.ScaleTo(1.3f, 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong).SetOwner(this);
        for (var i = 0; i < Puffs; i++)
        {
            var puff = Node.Find($"Dust{i}")!;
            // Spreads the puffs evenly from 18° to 162°: i = 0 gives 0.1π, i = 2 gives 0.5π,
            // straight up. Puffs must stay above 1, or this divides zero by zero.
            var angle = MathF.PI * (0.1f + 0.8f * i / (Puffs - 1));
            var to = new Vector3(MathF.Cos(angle) * 110, -60 + MathF.Sin(angle) * 50, 0);
            puff.MoveTo(to, 0.9f).SetEase(Ease.OutQuad).SetDelay(0.1f * i).SetOwner(this);
            puff.ScaleTo(0.9f, 0.9f).SetEase(Ease.OutBack).SetDelay(0.1f * i).SetOwner(this);
            // Fading starts 0.1 s before this puff stops moving; the last one is gone at 2.0 s.
            Fade(puff.GetComponent<Image>()!, 0.8f + 0.1f * i);
        }
    }

    private void Fade(Image image, float delay) =>
        Tweens
            .Value(1f, 0f, 0.8f, a => image.Color = Color.White.WithAlpha(a), image.Node)
            .SetDelay(delay)
            .SetOwner(this);
}
