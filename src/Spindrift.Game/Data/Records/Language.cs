/*
 * Reads one language and its key-to-text table from an answer. FromJson takes the plain members
 * first, then copies the pairs that RecordMapOfText yields into the dictionary. When no reader
 * opens, the result has the unnamed id, an empty name and no texts.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>One language of the text documents.</summary>
public sealed class Language
{
    /// <summary>The id of a language that names none of its own.</summary>
    private const int UnnamedId = 42;

    /// <summary>
    /// The property name doubles as the member name in the answer through nameof, so the underscore
    /// must stay.
    /// </summary>
    public int _id { get; set; } = UnnamedId;
    public string Name { get; set; } = "";
    public bool IsAvailable { get; set; }
    public Dictionary<string, string> Texts { get; set; } = [];

    public static Language FromJson(string? text)
    {
        var language = new Language();
        if (RecordReader.Open(text) is not { } r)
            return language;
        language._id = r.Int(nameof(_id), language._id);
        // Drops every backslash from the name, so a\b becomes ab.
        language.Name = r.Text(nameof(Name), language.Name).Replace("\\", "", StringComparison.Ordinal);
        language.IsAvailable = r.Bool(nameof(IsAvailable), false);
        if (r.Has(nameof(Texts)))
        {
            foreach (var (key, value) in RecordMapOfText(r))
                language.Texts[key] = value;
        }
        return language;
    }

    /// <summary>
    /// A value that is not a string becomes empty text, so its key still exists in the table. A
    /// "Texts" member that is no object throws FormatException instead of giving an empty table.
    /// </summary>
    private static IEnumerable<(string, string)> RecordMapOfText(RecordReader r) =>
        r.Json[nameof(Texts)] is System.Text.Json.Nodes.JsonObject texts
            ? texts.Select(t => (t.Key, JsonValues.Text(t.Value) ?? ""))
            : throw new FormatException("\"Texts\" is not an object.");
}
