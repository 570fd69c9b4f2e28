namespace Spindrift.Engine.Text;

/// <summary>One character of a text, with what does not depend on the size it is laid out at.</summary>
internal struct TextItem
{
    public int TextIndex;
    public int Character;
    public CharacterKind Kind;
    public int Face;
    public ushort Glyph;

    /// <summary>Advance at size 1, without letter spacing.</summary>
    public float UnitAdvance;

    public SizeRule Size;

    /// <summary>Index into the colour table, or -1 for the look's own fill.</summary>
    public int Color;
}
