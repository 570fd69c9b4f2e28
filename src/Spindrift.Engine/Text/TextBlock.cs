using SkiaSharp;

namespace Spindrift.Engine.Text;

/// <summary>
/// A marked-up text laid out in a box and drawn onto a canvas, with the box's top-left corner at the origin and y
/// pointing down. The layout is kept until the text, style or box changes, and the blobs until the look's glyphs,
/// the visible count or a motion changes: drawing an unchanged block allocates nothing.
/// </summary>
public sealed class TextBlock : IDisposable
{
    private readonly TextItems _items;
    private readonly TextLayout _layout;
    private readonly TextPainter _painter = new();
    private RichText _rich = RichText.Empty;
    private TextStyle _style = TextStyle.Default;
    private TextLook _look = TextLook.Plain;
    private float _width = float.PositiveInfinity;
    private float _height = float.PositiveInfinity;
    private int _visible = int.MaxValue;
    private GlyphMotion[] _motions = [];
    private bool _itemsDirty = true;
    private bool _layoutDirty = true;
    private bool _paintDirty = true;
    private float _paintedSize = float.NaN;
    private int _visibleGlyphs = -1;

    public TextBlock(FontLibrary fonts)
    {
        _items = new TextItems(fonts);
        _layout = new TextLayout(_items);
    }

    /// <summary>The text as written, with its tags.</summary>
    public string Text
    {
        get => _rich.Source;
        set
        {
            if (value == _rich.Source)
                return;
            _rich = RichText.Parse(value);
            _motions = [];
            _itemsDirty = true;
        }
    }

    /// <summary>The characters shown, without tags.</summary>
    public string PlainText => _rich.Plain;

    public TextStyle Style
    {
        get => _style;
        set
        {
            if (value == _style)
                return;
            _itemsDirty |= value.Weight != _style.Weight;
            _layoutDirty = true;
            _style = value;
        }
    }

    public TextLook Look
    {
        get => _look;
        set
        {
            if (value == _look)
                return;
            _paintDirty |= value.Gradient != _look.Gradient;
            _look = value;
        }
    }

    public float Width => _width;

    public float Height => _height;

    /// <summary>Sets the box; <see cref="float.PositiveInfinity"/> leaves a side unbounded.</summary>
    public void SetBox(float width, float height)
    {
        if (width == _width && height == _height)
            return;
        (_width, _height) = (width, height);
        _layoutDirty = true;
    }

    /// <summary>How many characters are drawn, counted from the start, for texts that type themselves out.</summary>
    public int VisibleCharacters
    {
        get => _visible;
        set
        {
            if (value == _visible)
                return;
            _visible = Math.Max(0, value);
            _paintDirty |= CountVisible() != _visibleGlyphs;
        }
    }

    public int CharacterCount
    {
        get
        {
            Refresh();
            return _items.CharacterCount;
        }
    }

    /// <summary>The size the block was laid out at, after shrinking to fit.</summary>
    public float FittedSize
    {
        get
        {
            Refresh();
            return _layout.Size;
        }
    }

    /// <summary>Whether the text fits the box at <see cref="FittedSize"/>, before overflow handling.</summary>
    public bool Fits
    {
        get
        {
            Refresh();
            return _layout.Fits;
        }
    }

    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            Refresh();
            return _layout.Lines;
        }
    }

    /// <summary>The placed glyphs, in reading order; valid until the next change.</summary>
    public ReadOnlySpan<TextGlyph> Glyphs
    {
        get
        {
            Refresh();
            return _layout.Glyphs;
        }
    }

    /// <summary>Moves the letter of <paramref name="character"/> (a character count, as in <see cref="TextGlyph.Character"/>).</summary>
    public void SetMotion(int character, GlyphMotion motion)
    {
        Refresh();
        if ((uint)character >= (uint)_items.CharacterCount)
            return;
        if (_motions.Length == 0)
        {
            _motions = new GlyphMotion[_items.CharacterCount];
            Array.Fill(_motions, GlyphMotion.None);
        }
        if (_motions[character] == motion)
            return;
        _motions[character] = motion;
        _paintDirty = true;
    }

    public void ClearMotions()
    {
        if (_motions.Length == 0)
            return;
        _motions = [];
        _paintDirty = true;
    }

    /// <summary>Brings the layout up to date; drawing and every reading do this themselves.</summary>
    public void Refresh()
    {
        if (_itemsDirty)
        {
            _items.Build(_rich, (SKFontStyleWeight)_style.Weight);
            _itemsDirty = false;
            _layoutDirty = true;
        }
        if (_layoutDirty)
        {
            _layout.Arrange(_style, _width, _height);
            _layoutDirty = false;
            _paintDirty = true;
        }
    }

    /// <summary>Counts the times the painting was rebuilt: while it stands still, the block draws the same pixels.</summary>
    internal int PaintVersion { get; private set; }

    /// <summary>
    /// Brings layout and painting up to date and gives where drawing may put ink, in the block's units (top-left
    /// origin, y down), within the box when the style clips.
    /// </summary>
    internal SKRect Prepare()
    {
        Refresh();
        if (_paintDirty)
            RebuildPaint();
        var ink = _painter.InkBounds(_look);
        if (_style.Overflow == TextOverflow.Clip && float.IsFinite(_width) && float.IsFinite(_height))
            ink.Intersect(new SKRect(0, 0, _width, _height));
        return ink;
    }

    public void Draw(SKCanvas canvas, float x = 0, float y = 0)
    {
        Refresh();
        if (_paintDirty)
            RebuildPaint();
        canvas.Save();
        canvas.Translate(x, y);
        if (_style.Overflow == TextOverflow.Clip && float.IsFinite(_width) && float.IsFinite(_height))
            canvas.ClipRect(new SKRect(0, 0, _width, _height));
        _painter.Paint(canvas, _items, _look);
        canvas.Restore();
    }

    private void RebuildPaint()
    {
        if (_layout.Size != _paintedSize)
        {
            _painter.DropFonts();
            _paintedSize = _layout.Size;
        }
        _painter.Build(_items, _layout, _look, _visible, _motions);
        _visibleGlyphs = CountVisible();
        _paintDirty = false;
        PaintVersion++;
    }

    private int CountVisible()
    {
        if (_layoutDirty || _itemsDirty)
            return -1;
        var count = 0;
        foreach (var glyph in _layout.Glyphs)
        {
            if (glyph.Character < _visible)
                count++;
        }
        return count;
    }

    public void Dispose()
    {
        _painter.Dispose();
        _items.Dispose();
    }
}
