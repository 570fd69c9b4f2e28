using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.SceneSetup;

/// <summary>The opening: the wave porthole pops up over the sky and settles.</summary>
internal static class SplashScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        var canvas = new Node("SplashCanvas").With(new Canvas { SortOrder = 100 });
        var sky = new Node("Sky").With(new Image { Color = Palette.Blue.Base });
        var logo = new Node("Logo") { Scale = new Vector3(0.7f) }
            .With(new Image("wheel/hub"))
            .With(new LogoPop());
        canvas.AddComponent(new PlaySplash());
        canvas.Add(sky, logo);
        sky.Stretch();
        logo.GetComponent<Image>()!.NativeSize(1.6f);
        scene.Add(canvas);
        yield return 1;
    }

    /// <summary>70% → 108% → 100% in 320 ms, then a slow turn.</summary>
    private sealed class LogoPop : Component
    {
        protected override void Start()
        {
            Node.ScaleTo(1.08f, 0.2f)
                .SetEase(Ease.OutQuad)
                .OnComplete(() => Node.ScaleTo(1f, 0.12f).SetEase(Ease.InOutSine));
            Node.TurnTo(-20, 1.6f).SetEase(Ease.InOutSine).SetDelay(0.3f);
        }
    }
}
