/*
 * Checks how RichText.Parse splits markup into plain text and runs of size, colour and weight. The
 * table test flattens each result to one string with Describe and compares that, while the other
 * test checks that the runs cover the text end to end.
 */
using System.Globalization;
using Spindrift.Engine.Text;

namespace Spindrift.Engine.Tests.Text;

public class RichTextTests
{
    // Each run reads text@size at a block size of 100, then #AARRGGBB when coloured and "b" when bold.
    [Theory]
    [InlineData("plain", "plain@100")]
    [InlineData("<size=40>a</size>b", "a@40 b@100")]
    [InlineData("<size=+10>a", "a@110")]
    [InlineData("n<size=-8>x</size>", "n@100 x@92")]
    [InlineData("<size=80%>a<size=+10>b</size>c</size>", "a@80 b@90 c@80")]
    [InlineData("<size=40px>a", "a@40")]
    [InlineData("<SIZE=40>a</Size>", "a@40")]
    [InlineData("<color=#FF0000>r</color>g", "r@100#FFFF0000 g@100")]
    [InlineData("<color=#11223344>a", "a@100#44112233")]
    [InlineData("<b>B</b>n", "B@100b n@100")]
    [InlineData("<b>a<size=50>b</size></b>", "a@100b b@50b")]
    [InlineData("<b>a</b><b>b</b>", "ab@100b")]
    [InlineData("<wave>hi</wave>", "<wave>hi</wave>@100")]
    [InlineData("<size=abc>x", "<size=abc>x@100")]
    [InlineData("<size=0>x", "<size=0>x@100")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x@100")]
    [InlineData("<color=red>x", "<color=red>x@100")]
    [InlineData("</size>x</color></b>", "x@100")]
    [InlineData("{0} \"q\" 5 < 6 > 4", "{0} \"q\" 5 < 6 > 4@100")]
    [InlineData("a<b", "a<b@100")]
    [InlineData("<<b>x", "<@100 x@100b")]
    [InlineData("", "")]
    [InlineData("<b></b>", "")]
    public void Markup_becomes_plain_text_with_styled_runs(string markup, string expected)
    {
        // Malformed tags stay in the text as written, whereas stray closing tags vanish.
        // Neighbouring runs of equal style merge, so "<b>a</b><b>b</b>" gives one run, and markup
        // without any text gives none.
        var rich = RichText.Parse(markup);

        Assert.Equal(expected, Describe(rich));
    }

    [Fact]
    public void Runs_cover_the_plain_text_without_gaps()
    {
        var rich = RichText.Parse("a<size=50>bc<color=#102030>d</color></size><b>e</b>f");

        Assert.Equal("abcdef", rich.Plain);
        var next = 0;
        foreach (var run in rich.Runs)
        {
            // End is exclusive, so each run must start where the last one ended: here at 0, 1, 3,
            // 4 and 5, with the last run ending at 6.
            Assert.Equal(next, run.Start);
            next = run.End;
        }
        Assert.Equal(rich.Plain.Length, next);
    }

    /// <summary>
    /// Both sizes given to Resolve are 100, so 80% reads as 80 and a +10 nested inside it as 90.
    /// Markup puts alpha last and the output puts it first: #11223344 becomes #44112233. Invariant
    /// formatting keeps the strings the same under any system culture.
    /// </summary>
    private static string Describe(RichText rich) =>
        string.Join(
            " ",
            rich.Runs.Select(run =>
                rich.Plain.Substring(run.Start, run.Length)
                + "@"
                + run.Size.Resolve(100, 100).ToString(CultureInfo.InvariantCulture)
                + (run.Color is { } color ? "#" + ((uint)color).ToString("X8", CultureInfo.InvariantCulture) : "")
                + (run.Bold ? "b" : "")
            )
        );
}
