/*
 * Pins how amounts and player names are written, and how written amounts are read back. Formatting
 * follows the game's current language once a stage has loaded its texts, while reading has to
 * accept both groupings. CultureScope sets the device culture for the length of a test, so the
 * results do not depend on the machine.
 */
using System.Globalization;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Tests.Interface;

public sealed class FormattingTests
{
    /// <summary>
    /// Shortening starts strictly above 1,000: 1000 stays whole, while 1000.4 becomes 1K. Thousands
    /// are rounded, so 1500 gives 2K, and 2.5 gives 3 because a half goes up and not to the even
    /// neighbour. Negative amounts are not shortened.
    /// </summary>
    [Theory]
    [InlineData(999, true, "999")]
    [InlineData(1000, true, "1,000")]
    [InlineData(1000.4, true, "1K")]
    [InlineData(1500, true, "2K")]
    [InlineData(1_234_567, true, "1,235K")]
    [InlineData(1_234_567, false, "1,234,567")]
    [InlineData(2.5, false, "3")]
    [InlineData(-5000, true, "-5,000")]
    [InlineData(9_876_543_210, false, "9,876,543,210")]
    public void Amounts_are_grouped_and_shortened_above_a_thousand(double number, bool shorten, string text)
    {
        using var culture = new CultureScope("en-US");

        Assert.Equal(text, NumberFormatter.ToFormattedString(number, shorten));
    }

    [Theory]
    [InlineData(Language.English, 300_000, false, "300,000")]
    [InlineData(Language.Portuguese, 300_000, false, "300.000")]
    [InlineData(Language.Portuguese, 9_876_543_210, false, "9.876.543.210")]
    [InlineData(Language.Portuguese, 1_234_567, true, "1.235K")]
    [InlineData(Language.Portuguese, -5000, true, "-5.000")]
    [InlineData(Language.Portuguese, 999, false, "999")]
    public void Amounts_are_grouped_as_the_current_language_writes_them_whatever_the_device(
        int language,
        double number,
        bool shorten,
        string text
    )
    {
        // A device set to English must not decide how a Portuguese player reads amounts, nor the reverse.
        using var culture = new CultureScope(language == Language.Portuguese ? "en-US" : "pt-BR");
        using var stage = new InterfaceStage();
        stage.LoadTexts(language);

        Assert.Equal(text, stage.Run(() => NumberFormatter.ToFormattedString(number, shorten)));
    }

    /// <summary>
    /// Both the comma and the point count as grouping and never as a decimal mark, so 1.235K is
    /// 1,235 × 1,000. Digits lost in shortening stay lost: 1,234,567 written as 1,235K reads back
    /// as 1,235,000.
    /// </summary>
    [Theory]
    [InlineData("12,345", 12345)]
    [InlineData("12K", 12000)]
    [InlineData("3M", 3_000_000)]
    [InlineData("9,876,543,210", 9_876_543_210)]
    [InlineData("300.000", 300_000)]
    [InlineData("1.235K", 1_235_000)]
    [InlineData("-5.000", -5000)]
    public void Written_amounts_read_back_in_either_grouping(string text, double number)
    {
        // A counter written before a language switch is read back by a count-up after it.
        foreach (var device in new[] { "en-US", "pt-BR" })
        {
            using var culture = new CultureScope(device);
            Assert.Equal(number, NumberFormatter.FromFormattedString(text));
        }
    }

    /// <summary>
    /// A single letter as second word gets no point, and a third word is dropped. Two spaces in a
    /// row make the second word empty, which leaves the first name and its space.
    /// </summary>
    [Theory]
    [InlineData("John Smith", "John S.")]
    [InlineData("John S", "John S")]
    [InlineData("Ana Maria Souza", "Ana M.")]
    [InlineData("John  Smith", "John ")]
    [InlineData("Cher", "Cher")]
    public void Names_lose_all_but_the_initial_of_the_second_word(string name, string shown) =>
        Assert.Equal(shown, NameFormatter.SupressLastName(name));

    private sealed class CultureScope : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the old culture before
        /// the new one is set.
        /// </summary>
        private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

        public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = _previous;
    }
}
