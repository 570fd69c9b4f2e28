using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Overlay;

namespace Spindrift.Game.SceneSetup;

/// <summary>The opening: over the sea and sky, the wave porthole pops up above the game's name and settles.</summary>
internal static class SplashScene
{
    /// <summary>Where the loading screen that follows has the porthole and the name, so nothing jumps between the two.</summary>
    private const float LogoHeight = 440;

    private const float NameHeight = 290;

    public static IEnumerable<float> Build(Scene scene)
    {
        var canvas = new Node("SplashCanvas").With(new Canvas { SortOrder = 100 });
        var logo = new Node("Logo") { Scale = new Vector3(0.7f), Position = new Vector3(0, LogoHeight, 0) }
            .With(new Image("wheel/hub"))
            .With(new LogoPop());
        canvas.AddComponent(new PlaySplash());
        TitleScenery.Backdrop(canvas);
        canvas.Add(logo, TitleScenery.Name(below: -NameHeight));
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
