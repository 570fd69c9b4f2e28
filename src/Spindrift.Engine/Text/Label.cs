using Spindrift.Engine.Drawing;
using Spindrift.Engine.Ui;

namespace Spindrift.Engine.Text;

/// <summary>A text block drawn in its node's rectangle. Labels do not catch pointers unless asked.</summary>
public sealed class Label : Graphic
{
    private TextBlock? _block;
    private readonly TextRaster _raster = new();
    private string _text = "";
    private TextStyle _style = TextStyle.Default;
    private TextLook _look = TextLook.Plain;
    private int _visible = int.MaxValue;

    public Label() => HitTarget = false;

    public Label(string text, TextStyle style, TextLook look)
        : this()
    {
        _text = text;
        _style = style;
        _look = look;
    }

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            if (_block is not null)
                _block.Text = value;
        }
    }

    public TextStyle Style
    {
        get => _style;
        set
        {
            _style = value;
            if (_block is not null)
                _block.Style = value;
        }
    }

    public TextLook Look
    {
        get => _look;
        set
        {
            _look = value;
            if (_block is not null)
                _block.Look = value;
        }
    }

    /// <summary>Characters shown from the start, for texts that type themselves out.</summary>
    public int VisibleCharacters
    {
        get => _visible;
        set
        {
            _visible = value;
            if (_block is not null)
                _block.VisibleCharacters = value;
        }
    }

    /// <summary>The laid-out block, for reading glyph places or setting per-glyph motion.</summary>
    public TextBlock Block => _block ??= CreateBlock();

    protected internal override void Draw(DrawContext context)
    {
        var block = Block;
        var rect = Node.Rect;
        block.SetBox(rect.Width, rect.Height);
        var canvas = context.Canvas;
        var faded = context.Alpha < 1 || Color != Color.White;
        // A layer's paint gives it only its alpha; the kept pixels take the same.
        var alpha = faded ? context.Tint(Color).Alpha : byte.MaxValue;
        if (_raster.TryDraw(canvas, block, rect.X, -rect.Top, alpha))
            return;
        if (faded)
        {
            using var paint = new SkiaSharp.SKPaint { Color = context.Tint(Color) };
            canvas.SaveLayer(paint);
            block.Draw(canvas, rect.X, -rect.Top);
            canvas.Restore();
            return;
        }
        block.Draw(canvas, rect.X, -rect.Top);
    }

    /// <summary>The tint's changes and the block's repaintings, which follow its text, style, look and letters' motion.</summary>
    internal override long? LookVersion() => (Looks << 32) ^ Prepared(out _).PaintVersion;

    internal override SkiaSharp.SKRect InkRect()
    {
        var rect = Node.Rect;
        Prepared(out var ink);
        ink.Offset(rect.X, -rect.Top);
        return ink;
    }

    private TextBlock Prepared(out SkiaSharp.SKRect ink)
    {
        var block = Block;
        var rect = Node.Rect;
        block.SetBox(rect.Width, rect.Height);
        ink = block.Prepare();
        return block;
    }

    protected internal override void OnDestroy()
    {
        _block?.Dispose();
        _block = null;
        _raster.Dispose();
    }

    private TextBlock CreateBlock() =>
        new(Host.Fonts)
        {
            Text = _text,
            Style = _style,
            Look = _look,
            VisibleCharacters = _visible,
        };
}
