using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Platform.Ads;

namespace Spindrift.Game.Services;

/// <summary>
/// The game's own short ad: a built island bobbing on the sea under the sky, a line of praise and a bar that fills in
/// <see cref="Seconds"/>. Closing it early earns nothing; watching it to the end earns the reward.
/// </summary>
public sealed class HouseAd(Host host) : IAdPresenter
{
    public const float Seconds = 5;
    public const int SortOrder = 900;

    /// <summary>A whole island of the first chain, built up, raided and afloat, over the game's own sea and sky.</summary>
    private const string IslandPicture = "ads/house-ad-island";

    private const float IslandScale = 0.9f;
    private const float IslandHeight = 20;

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
        // Taps stop here: the ad covers the game until it ends or is closed.
        var screen = Kit.Fill("Screen", Palette.Blue.Shade, catchesPointers: true);
        TitleScenery.Backdrop(screen.Node);
        island = Kit.Picture("Island", IslandPicture, IslandScale).At(0, IslandHeight).Node;
        var title = Kit.Label("Title", TextPreset.Banner.Sized(54), "housead_title").Size(640, 80).At(0, 470);
        var line = Kit.Label("Line", TextPreset.Banner.Sized(30).Wrapping(), "housead_line").Size(600, 90).At(0, -505);
        bar = Kit.Bar("Progress").Size(420, 44).At(0, -585);
        bar.Text.Text = "";
        close = Kit.Round("Close", RoundKind.Close).At(300, 580);
        root.Add(screen.Node, island, title.Node, line.Node, bar.Node, close.Node);
        screen.Node.Stretch();
        return root;
    }
}
