/*
 * Checks that ContentCache reads a named JSON document from its folder once and remembers the
 * outcome, be it a value or a failure. Each test writes files into a content folder of its own and
 * asks for the same name more than once; the error log and a read counter show whether the work
 * was repeated.
 */
using System.Text.Json;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Core;

public sealed class ContentCacheTests
{
    // Stands for the full path of a document outside the folder.
    private const string Rooted = "<rooted>";

    /// <summary>
    /// The rows are cut-off JSON, JSON that yields null, a path leading out of the folder, a full
    /// path, and a name without a file. A null text means no file is written for that row.
    /// </summary>
    [Theory]
    [InlineData("broken", "{ \"name\": ")]
    [InlineData("empty", "null")]
    [InlineData("../outside", "{ \"name\": \"outside\" }")]
    [InlineData(Rooted, null)]
    [InlineData("missing", null)]
    public void A_document_that_cannot_be_had_is_logged_once_and_gives_nothing(string name, string? text)
    {
        using var test = BareHost.WithOwnContent();
        var folder = Path.Combine(test.Host.Options.ContentFolder, "things");
        Directory.CreateDirectory(folder);
        if (text is not null)
            File.WriteAllText(Path.Combine(folder, Path.GetFileName(name) + ".json"), text);
        // A valid document really exists outside the folder, so those two rows fail because of
        // where the name points and not because nothing is there.
        File.WriteAllText(Path.Combine(test.Host.Options.ContentFolder, "outside.json"), "{ \"name\": \"outside\" }");
        var cache = new ContentCache<Thing>(test.Host, "things", "thing", Read);
        var key = name == Rooted ? Path.Combine(test.Host.Options.ContentFolder, "outside") : name;

        Assert.Null(cache.Get(key));
        // The second request must add no second log entry.
        Assert.Null(cache.Get(key));

        var error = Assert.Single(test.Host.Log.Errors);
        Assert.Equal("things", error.Tag);
    }

    [Fact]
    public void A_good_document_is_read_once_by_its_name()
    {
        using var test = BareHost.WithOwnContent();
        var folder = Path.Combine(test.Host.Options.ContentFolder, "things");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "kite.json"), "{ \"name\": \"red kite\" }");
        var reads = 0;
        var cache = new ContentCache<Thing>(
            test.Host,
            "things",
            "thing",
            (json, name) =>
            {
                reads++;
                return Read(json, name);
            }
        );

        Assert.Equal("red kite", cache.Get("kite")?.Name);
        Assert.Same(cache.Get("kite"), cache.Get("kite"));
        Assert.Equal(1, reads);
        Assert.Empty(test.Host.Log.Errors);
    }

    /// <summary>
    /// The web defaults ignore case in property names, which lets "name" fill Name.
    /// </summary>
    private static readonly JsonSerializerOptions Web = new(JsonSerializerDefaults.Web);

    private static Thing? Read(string json, string name) => JsonSerializer.Deserialize<Thing>(json, Web);

    private sealed record Thing(string Name);
}
