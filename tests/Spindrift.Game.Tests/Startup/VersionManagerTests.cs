/*
 * Checks how dotted version strings are compared and how the server type is chosen from a JSON
 * document holding a live and a review version.
 */
using Spindrift.Game.App.Startup;

namespace Spindrift.Game.Tests.Startup;

public sealed class VersionManagerTests
{
    /// <summary>
    /// Missing trailing parts count as zero, so 1.2 satisfies 1.2.0 but not 1.2.1. 1.10.0 beats
    /// 1.9.5 because 10 is above 9, where a text comparison would put it below.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.5", true)]
    [InlineData("1.2.0.5", "1.2.0", true)]
    [InlineData("1.2.0", "1.2.1", false)]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.2", "1.2.1", false)]
    public void Versions_compare_part_by_part_as_numbers(string application, string wanted, bool atLeast) =>
        Assert.Equal(atLeast, VersionManager.StringVersionCheck(wanted, application));

    /// <summary>
    /// With live at 1.3.0 and review at 1.4.0, reaching 1.4.0 gives Live, 1.3.5 falls between them
    /// and gives Review, and 1.2.9 is below both and gives Update.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", ServerType.Live)]
    [InlineData("1.3.5", ServerType.Review)]
    [InlineData("1.2.9", ServerType.Update)]
    public void The_review_build_is_tested_first(string application, ServerType expected)
    {
        const string document = """{"result":{"BuildVersionLive":"1.3.0","BuildVersionReview":"1.4.0"}}""";
        Assert.Equal(expected, VersionManager.Choose(document, application));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"result":{"BuildVersionLive":"1.0.0"}}""")]
    [InlineData("""{"result":{"BuildVersionLive":"1.x","BuildVersionReview":"1.x"}}""")]
    public void A_document_that_cannot_be_read_counts_as_not_fetched(string document) =>
        Assert.Equal(ServerType.Error, VersionManager.Choose(document, "1.0.0"));
}
