using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Platform.Ads;

namespace Spindrift.Game.Services;

/// <summary>
/// The game's own short ad: an island bobbing over the sea with a line of praise and a bar that fills in
/// <see cref="Seconds"/>. Closing it early earns nothing; watching it to the end earns the reward.
/// </summary>
public sealed class HouseAd(Host host) : IAdPresenter
{
    public const float Seconds = 5;
    public const int SortOrder = 900;

    public bool Present(string adUnitId, Action<bool> finished)
    {
        var scene = host.Scenes.Persistent;
        var root = Build(out var bar, out var close, out var island);
        scene.Add(root);
        var done = false;
        void End(bool watched)
        {
            if (done)
                return;
            done = true;
            root.Destroy();
            finished(watched);
        }
        close.OnClick(() => End(false));
        island
            .MoveTo(island.Position + new Vector3(0, 24, 0), 1.2f)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.PingPong);
        Tweens.Value(0f, 1f, Seconds, v => bar.Slider.Value = v, root).OnComplete(() => End(true));
        return true;
    }

    private static Node Build(out BarWidget bar, out ButtonWidget close, out Node island)
    {
        var root = new Node("HouseAd").With(new Canvas { SortOrder = SortOrder });
        var sea = Kit.Fill("Sea", Palette.Blue.Shade, catchesPointers: true);
        island = Kit.Picture("Island", "islands/0-puffin-point/ground", 0.62f).At(0, -120).Node;
        var title = Kit.Label("Title", TextPreset.Banner.Sized(54), "housead_title").Size(640, 80).At(0, 470);
        var line = Kit.Label("Line", TextPreset.Banner.Sized(30).Wrapping(), "housead_line").Size(600, 120).At(0, -330);
        bar = Kit.Bar("Progress").Size(420, 44).At(0, -460);
        bar.Text.Text = "";
        close = Kit.Round("Close", RoundKind.Close).At(300, 580);
        root.Add(sea.Node, island, title.Node, line.Node, bar.Node, close.Node);
        sea.Node.Stretch();
        return root;
    }
}
