using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Drawing;

public sealed class FrameDamageTests
{
    private const int Width = 180;
    private const int Height = 320;

    /// <summary>
    /// Two copies of one busy screen (pictures, colours, a text, a masked list, a kept turning layer, the fox, sparks,
    /// opaque plates and a sliced card that hide what passes beneath)
    /// play the same frames of random changes and rests. One is drawn whole every frame; the other only where its
    /// frame changed, over the pixels kept from the frame before. After every frame they match, but for a few levels on
    /// a few pixels where the edge of a spot drawn again crosses a smoothed edge kept from before: no trail, no hole.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_frame_drawn_only_where_it_changed_matches_one_drawn_whole(int seed)
    {
        using var whole = new Stage(seed);
        using var kept = new Stage(seed);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        var script = new Random(seed);
        for (var frame = 0; frame < 240; frame++)
        {
            var change = (frame / 40) % 2 == 0 ? script.Next(Stage.Changes) : -1; // busy spells and rests
            var pick = script.Next(1000);
            whole.Play(change, pick);
            kept.Play(change, pick);
            using var expected = whole.DrawWhole();
            using var actual = kept.DrawChanges(renderer, surface);
            AssertSame(expected, actual, frame);
        }
    }

    /// <summary>
    /// Once a screen holds still nothing is drawn again, and while only the fox breathes a mark painted far from it
    /// survives the frames: only the fox's pixels are drawn again.
    /// </summary>
    [Fact]
    public void A_still_screen_is_not_drawn_again_and_an_idle_character_redraws_only_itself()
    {
        using var stage = new Stage(4, withFox: false);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        for (var frame = 0; frame < 10; frame++)
            stage.DrawChanges(renderer, surface).Dispose();
        Assert.False(stage.Draw(renderer, surface));

        stage.AddFox();
        for (var frame = 0; frame < 10; frame++)
            stage.DrawChanges(renderer, surface).Dispose();
        using (var paint = new SKPaint { Color = SKColors.Magenta })
            surface.Canvas.DrawRect(SKRect.Create(0, 0, 6, 6), paint);
        for (var frame = 0; frame < 30; frame++)
            Assert.True(stage.Draw(renderer, surface));
        using var after = SKBitmap.FromImage(surface.Snapshot());
        Assert.Equal(SKColors.Magenta, after.GetPixel(2, 2));
    }

    /// <summary>
    /// A picture that only moved is drawn again in the frame it moves, and not in the frames after while it holds:
    /// it paints the same wherever it is. One just resized is drawn again until its size has held.
    /// </summary>
    [Fact]
    public void A_moved_picture_is_drawn_once_and_a_resized_one_until_it_settles()
    {
        using var stage = new Stage(4, withFox: false);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        stage.Change("Sparks", node => node.DestroyNow()); // they play on: the rest holds still
        for (var frame = 0; frame < 10; frame++)
            stage.Draw(renderer, surface);
        Assert.False(stage.Draw(renderer, surface));

        stage.Change("Coin", node => node.Position += new Vector3(10, 0, 0));
        Assert.True(stage.Draw(renderer, surface));
        Assert.False(stage.Draw(renderer, surface));

        stage.Change("Coin", node => node.Scale = Vector3.One * 1.2f);
        Assert.True(stage.Draw(renderer, surface));
        Assert.True(stage.Draw(renderer, surface));
    }

    /// <summary>
    /// What changes wholly under an opaque card drawn the same in both frames is not drawn again; once the card moves
    /// off, what lay beneath is drawn where it now shows.
    /// </summary>
    [Fact]
    public void A_change_hidden_under_an_opaque_card_is_not_drawn_again()
    {
        using var stage = new Stage(4, withFox: false);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        stage.Change("Sparks", node => node.DestroyNow());
        stage.Change("Card", node => node.Position = new Vector3(-150, -250, 0));
        stage.Change("Box", node => node.Position = new Vector3(-150, -250, 0));
        stage.Change("Box", node => node.SetSiblingIndex(1));
        for (var frame = 0; frame < 10; frame++)
            stage.Draw(renderer, surface);

        stage.Change("Box", node => node.Position += new Vector3(4, 3, 0));
        stage.Change("Box", node => node.GetComponent<Image>()!.Color = new Color(20, 200, 20));
        Assert.False(stage.Draw(renderer, surface));

        stage.Change("Card", node => node.Position += new Vector3(400, 0, 0));
        using var expected = stage.DrawWhole();
        using var actual = stage.DrawChanges(renderer, surface);
        AssertSame(expected, actual, frame: 0);
    }

    /// <summary>
    /// Behind an opaque panel, the sky keeps changing round the panel's edges while the list over the panel scrolls:
    /// more than half the screen changes, yet the sky is drawn again only in the strips round the panel, not in one
    /// pass over the whole screen, and what lies wholly behind the panel is not drawn at all. Once the panel moves
    /// off, that is drawn where it shows. Every frame matches one drawn whole.
    /// </summary>
    [Fact]
    public void What_an_opaque_panel_hides_is_not_drawn_however_much_changes_over_it()
    {
        using var bare = new BareHost();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var renderer = new Renderer();
        var sky = new Counted { Color = new Color(90, 160, 220) };
        var behind = new Counted { Color = new Color(60, 60, 60) };
        Node list = null!,
            panel = null!;
        bare.Run(() =>
        {
            panel = new Node("Panel") { SizeDelta = new Vector2(600, 1100) }.With(
                new Image { Color = new Color(240, 230, 200) }
            );
            list = new Node("List") { SizeDelta = new Vector2(500, 1000) }.With(
                new Image { Color = new Color(200, 40, 40), CornerRadius = 30 }
            );
            var behindNode = new Node("Behind")
            {
                SizeDelta = new Vector2(40, 40),
                Position = new Vector3(-240, 0, 0),
            }.With(behind);
            var skyNode = new Node("Sky") { SizeDelta = new Vector2(720, 1280) }.With(sky);
            bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(skyNode, behindNode, panel, list));
        });
        SKBitmap Frame(Action change)
        {
            bare.Run(change);
            bare.Frames(1);
            bare.Run(() => renderer.DrawChanges(bare.Host, surface.Canvas, Width, Height));
            using var image = surface.Snapshot();
            return SKBitmap.FromImage(image);
        }
        for (var frame = 0; frame < 10; frame++)
            Frame(() => { }).Dispose();

        (sky.Painted, behind.Draws) = (0, 0);
        const int frames = 10;
        for (var frame = 0; frame < frames; frame++)
        {
            using var actual = Frame(() =>
            {
                sky.Color = new Color((byte)(100 + frame), 160, 220);
                list.Position += new Vector3(0, frame % 2 == 0 ? 7 : -7, 0);
            });
            using var expected = WholeFrame(bare, sky, behind);
            AssertSame(expected, actual, frame);
        }
        Assert.Equal(0, behind.Draws);
        Assert.InRange(sky.Painted / frames, 1, Width * Height / 2);

        using (var actual = Frame(() => panel.Position += new Vector3(0, 900, 0)))
        using (var expected = WholeFrame(bare, sky, behind))
            AssertSame(expected, actual, frames);
        Assert.Equal(1, behind.Draws);
    }

    /// <summary>The frame drawn whole, which the counts leave out.</summary>
    private static SKBitmap WholeFrame(BareHost bare, params Counted[] counted)
    {
        var counts = counted.Select(c => (c.Draws, c.Painted)).ToList();
        SKBitmap? bitmap = null;
        bare.Run(() =>
        {
            using var image = new Renderer().Snapshot(bare.Host, Width, Height);
            bitmap = SKBitmap.FromImage(image);
        });
        for (var i = 0; i < counted.Length; i++)
            (counted[i].Draws, counted[i].Painted) = counts[i];
        return bitmap!;
    }

    /// <summary>An opaque rectangle of its colour that counts its draws and the target pixels they may paint.</summary>
    private sealed class Counted : Graphic
    {
        private readonly SKPaint _paint = new();

        public int Draws { get; set; }

        public long Painted { get; set; }

        protected internal override void Draw(DrawContext context)
        {
            var rect = DrawContext.ToSkia(Node.Rect);
            var reached = SKRectI.Intersect(
                context.Canvas.DeviceClipBounds,
                SKRectI.Round(context.Canvas.TotalMatrix.MapRect(rect))
            );
            Draws++;
            Painted += (long)reached.Width * reached.Height;
            _paint.Color = new SKColor(Color.R, Color.G, Color.B);
            context.Canvas.DrawRect(rect, _paint);
        }

        internal override long? LookVersion() => Looks;

        internal override bool Settling => false;
    }

    private const int EdgeLevels = 32;
    private const int EdgePixels = Width * Height / 200;

    private static void AssertSame(SKBitmap expected, SKBitmap actual, int frame)
    {
        var differing = 0;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
            var difference = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs);
            if (difference > EdgeLevels)
                Assert.Fail($"Frame {frame}: pixel ({x}, {y}) is {b}, drawn whole {a}.");
            if (difference > 0)
                differing++;
        }
        Assert.InRange(differing, 0, EdgePixels);
    }

    /// <summary>One copy of the screen, with the changes a script can make to it.</summary>
    private sealed class Stage : IDisposable
    {
        public const int Changes = 9;

        private readonly BareHost _bare = new();
        private readonly List<Node> _movable = [];
        private readonly Node _canvas;
        private readonly Node _wheel;
        private readonly Label _label;
        private readonly Node _list;
        private int _made;

        public Stage(int seed, bool withFox = true)
        {
            _bare.Host.Random = new Random(seed);
            _label = new Label { Text = "Spin!", Color = new Color(250, 250, 250) };
            _wheel = new Node("Wheel") { SizeDelta = new Vector2(300, 300), Position = new Vector3(0, 200, 0) }.With(
                new LayerCache()
            );
            _list = new Node("List") { SizeDelta = new Vector2(400, 300), Position = new Vector3(0, -300, 0) }
                .With(new Image { Color = new Color(30, 60, 120) })
                .With(new Mask { CornerRadius = 20 });
            _canvas = new Node("Canvas").With(new Canvas());
            _bare.Run(() =>
            {
                AddSquare("test/white", SKColors.White);
                AddSquare("test/yellow", new SKColor(250, 210, 20));
                AddCard("test/card");
                _wheel.Add(Square("Slice", "test/yellow", 120, 0), Square("Other", null, -120, 0));
                for (var i = 0; i < 4; i++)
                    _list.Add(Square($"Row{i}", i % 2 == 0 ? "test/white" : null, 0, 150 - i * 100));
                _canvas.Add(
                    new Node("Sky") { SizeDelta = new Vector2(720, 1280) }.With(
                        new Image { Color = new Color(90, 160, 220) }
                    ),
                    _wheel,
                    _list,
                    new Node("Title") { SizeDelta = new Vector2(300, 80), Position = new Vector3(0, 500, 0) }.With(
                        _label
                    ),
                    new Node("Sparks") { Position = new Vector3(-200, 0, 0) }.With(
                        new ParticleSystem("building-complete")
                    ),
                    Square("Coin", "test/yellow", 200, -100),
                    Square("Box", null, -250, 450),
                    new Node("Plate") { SizeDelta = new Vector2(200, 160), Position = new Vector3(150, 300, 0) }.With(
                        new Image { Color = new Color(240, 230, 200) }
                    ),
                    new Node("Card") { SizeDelta = new Vector2(260, 300), Position = new Vector3(-120, -120, 0) }.With(
                        new Image("test/card") { Mode = ImageMode.Sliced, Border = new Vector4(30, 30, 30, 30) }
                    )
                );
                _bare.Scene.Add(_canvas);
                if (withFox)
                    AddFoxNow();
            });
            _movable.AddRange([_wheel, .. _list.Children, .. _canvas.Children.Skip(4)]);
        }

        public void AddFox() => _bare.Run(AddFoxNow);

        public void Change(string name, Action<Node> change) =>
            _bare.Run(() => change(_canvas.Children.First(n => n.Name == name)));

        private void AddFoxNow()
        {
            var rig = new Rig("fox");
            var fox = new Node("Fox") { Position = new Vector3(150, 100, 0) }
                .With(rig)
                .With(new Animator { Rig = rig });
            _canvas.Add(fox);
        }

        public void Play(int change, int pick)
        {
            _bare.Run(() => Change(change, pick));
            _bare.Frames(1);
        }

        private void Change(int change, int pick)
        {
            var node = _movable.Where(n => !n.IsDestroyed).ElementAt(pick % _movable.Count(n => !n.IsDestroyed));
            switch (change)
            {
                case 0:
                    node.Position += new Vector3(pick % 7 - 3, pick % 5 - 2, 0) * 3.3f;
                    break;
                case 1 when node.GetComponent<Image>() is { } image:
                    image.Color = new Color((byte)(pick % 255), 120, (byte)(255 - pick % 255));
                    break;
                case 2:
                    node.SetActive(!node.ActiveSelf);
                    break;
                case 3:
                    _label.Text = pick % 2 == 0 ? "Spin!" : $"{pick} coins";
                    break;
                case 4:
                    _wheel.Angle += pick % 10;
                    break;
                case 5:
                    node.SetSiblingIndex(pick % 3);
                    break;
                case 6:
                    var made = Square(
                        $"Made{_made++}",
                        pick % 2 == 0 ? "test/white" : null,
                        pick % 600 - 300,
                        pick % 900 - 450
                    );
                    _canvas.Add(made);
                    _movable.Add(made);
                    break;
                case 7 when node != _wheel && node != _list:
                    node.DestroyNow();
                    break;
                case 8:
                    node.Scale = Vector3.One * (0.8f + pick % 5 * 0.1f);
                    break;
            }
        }

        public SKBitmap DrawWhole()
        {
            SKBitmap? bitmap = null;
            _bare.Run(() =>
            {
                using var image = new Renderer().Snapshot(_bare.Host, Width, Height);
                bitmap = SKBitmap.FromImage(image);
            });
            return bitmap!;
        }

        public bool Draw(Renderer renderer, SKSurface surface)
        {
            var drawn = false;
            _bare.Run(() => drawn = renderer.DrawChanges(_bare.Host, surface.Canvas, Width, Height));
            _bare.Frames(1);
            return drawn;
        }

        public SKBitmap DrawChanges(Renderer renderer, SKSurface surface)
        {
            _bare.Run(() => renderer.DrawChanges(_bare.Host, surface.Canvas, Width, Height));
            using var image = surface.Snapshot();
            return SKBitmap.FromImage(image);
        }

        private static Node Square(string name, string? picture, float x, float y) =>
            new Node(name) { SizeDelta = new Vector2(90, 70), Position = new Vector3(x, y, 0) }.With(
                picture is null ? new Image { Color = new Color(200, 40, 40), CornerRadius = 12 } : new Image(picture)
            );

        private void AddSquare(string key, SKColor colour)
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(100, 100));
            using var paint = new SKPaint { Color = colour };
            canvas.DrawCircle(50, 50, 48, paint);
            _bare.Host.Pictures.Add(key, recorder.EndRecording());
        }

        /// <summary>A rounded card with a dark rim, opaque over all but its corners: sliced, it hides what is under its middle.</summary>
        private void AddCard(string key)
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(150, 150));
            using var rim = new SKPaint { Color = new SKColor(90, 50, 20), IsAntialias = true };
            using var middle = new SKPaint { Color = new SKColor(250, 240, 210) };
            canvas.DrawRoundRect(SKRect.Create(150, 150), 30, 30, rim);
            canvas.DrawRect(SKRect.Create(20, 20, 110, 110), middle);
            _bare.Host.Pictures.Add(key, recorder.EndRecording());
        }

        public void Dispose() => _bare.Dispose();
    }
}
