/*
 * Pins down how JSONManager reads configuration values and how VersionManager compares versions
 * and picks a server. Everything runs on strings in memory, with no world or server started. The
 * reading tests share one document and only read it, so they can run in any order.
 */
using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Tests.Data;

public sealed class ConfigurationTests
{
    /// <summary>
    /// Values are picked for their edges: 16777217 is the first whole number a float cannot hold,
    /// so a read passing through one would give 16777216.
    /// </summary>
    private static readonly JSONManager Document = new(
        """
        {"Int": 2.9, "Negative": -2.9, "Big": 16777217, "Text": "caf\u00e9", "Flag": true,
         "Ints": [16777217, 1.5], "Kinds": [0, 7], "Names": ["Gold", "Wood"], "Wrong": ["gold"],
         "Nested": {"first": {"levels": {"x": [1, 2]}, "ignored": {"y": [3]}}},
         "Bag": {"p": 1, "q": 2}}
        """
    );

    [Fact]
    public void Single_values_are_read_as_asked_and_a_wrong_kind_reads_zero()
    {
        // Fractions are cut towards zero: -2.9 reads as -2, where rounding down would give -3.
        Assert.Equal(
            (2, -2, 16777217),
            (Document.GetIntField("Int"), Document.GetIntField("Negative"), Document.GetIntField("Big"))
        );
        Assert.Equal("café", Document.GetStringField("Text"));
        Assert.True(Document.GetBoolField("Flag"));
        // A field of the wrong kind gives the type's default without failing, unlike a missing
        // key, which throws.
        Assert.Equal(
            (0, false, null),
            (Document.GetIntField("Text"), Document.GetBoolField("Int"), Document.GetStringField("Int"))
        );
        Assert.Equal(Chest.Silver, new JSONManager("""{"c": 1.9}""").GetEnumField<Chest>("c"));
    }

    [Fact]
    public void Lists_keep_order_and_exact_numbers_and_enumeration_names_must_match_exactly()
    {
        Assert.Equal([16777217, 1], Document.GetIntList("Ints"));
        // Numbers are cast as they are, so 7 is kept, while a name must match in case too: "gold"
        // throws.
        Assert.Equal([Chest.Wood, (Chest)7], Document.GetEnumList<Chest>("Kinds"));
        Assert.Equal([Chest.Gold, Chest.Wood], Document.GetStringEnumList<Chest>("Names"));
        Assert.Throws<FormatException>(() => Document.GetStringEnumList<Chest>("Wrong"));
        // An object read as a list gives its values in order and drops the keys.
        Assert.Equal([1, 2], Document.GetIntList("Bag"));
        // Only the first inner object is kept, so "ignored" and its [3] do not appear.
        Assert.Equal([1, 2], Assert.Single(Document.GetDictionaryOfDictionaryOfIntList("Nested")["first"]).Value);
    }

    [Fact]
    public void A_missing_key_fails_with_its_name_and_an_empty_document_has_no_fields()
    {
        var empty = new JSONManager("");

        var missing = Assert.Throws<ConfigurationKeyException>(() => Document.GetIntField("MaxSpins"));
        Assert.Equal("MaxSpins", missing.Key);
        Assert.Contains("MaxSpins", missing.Message);
        Assert.False(empty.HasField("Int"));
        Assert.Throws<ConfigurationKeyException>(() => empty.GetIntField("Int"));
        Assert.Throws<ConfigurationKeyException>(() => JMng.Reader.GetIntField("Int"));
        Assert.Equal(2, JMng.Reader.GetIntField("Int", Document.jsonObject));
    }

    /// <summary>
    /// Text order would put 1.10.0 before 1.9.5, but 10 is more than 9. A part left out counts as
    /// 0, so 1.2 meets 1.2.0 but not 1.2.1.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.5", true)]
    [InlineData("1.2.0.5", "1.2.0", true)]
    [InlineData("1.2.0", "1.2.1", false)]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.2", "1.2.1", false)]
    public void Versions_compare_part_by_part_as_numbers(string application, string wanted, bool atLeast) =>
        Assert.Equal(atLeast, VersionManager.StringVersionCheck(application, wanted));

    /// <summary>
    /// Against 1.3.0 and 1.4.0, a version reaching both gets Live, 1.3.5 between them gets Review,
    /// and 1.2.9 below both gets Update.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", ServerType.Live)]
    [InlineData("1.3.5", ServerType.Review)]
    [InlineData("1.2.9", ServerType.Update)]
    public void The_version_document_chooses_the_server(string application, ServerType expected) =>
        Assert.Equal(
            expected,
            VersionManager.Choose(
                """{"result":{"BuildVersionLive":"1.3.0","BuildVersionReview":"1.4.0"}}""",
                application
            )
        );

    /// <summary>
    /// The last case is valid JSON without its review version, and it too gives Error and no
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"result":{"BuildVersionLive":"1.3.0"}}""")]
    public void A_missing_or_broken_version_document_is_an_error(string? document) =>
        Assert.Equal(ServerType.Error, VersionManager.Choose(document, "1.0.0"));
}
