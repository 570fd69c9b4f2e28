namespace Spindrift.Engine.Text;

/// <summary>Marked-up text taken apart: the characters to show and the style of each stretch of them.</summary>
public sealed class RichText
{
    public static readonly RichText Empty = new("", "", []);

    internal RichText(string source, string plain, StyleRun[] runs)
    {
        Source = source;
        Plain = plain;
        Runs = runs;
    }

    /// <summary>The text as written, tags included.</summary>
    public string Source { get; }

    /// <summary>The characters that are shown, tags removed.</summary>
    public string Plain { get; }

    /// <summary>Runs in order; together they cover <see cref="Plain"/> without gaps.</summary>
    public IReadOnlyList<StyleRun> Runs { get; }

    public static RichText Parse(string markup) => RichTextParser.Parse(markup);
}
