/*
 * Maps currency codes to the symbols that TestStorePrices.Write puts directly before an amount.
 * Build fills one table when the class is first used, and GetSymbol only reads it afterwards.
 * Several codes may share a symbol, so a symbol cannot be turned back into its code.
 */
namespace Spindrift.Game.Shop.TestStore;

/// <summary>
/// The display symbol of an ISO 4217 code, for the full prices the game works out itself. A code outside the table
/// (or in lower case) has no symbol, and the number then shows alone.
/// </summary>
public static class CurrencyCode
{
    /// <summary>Ends the right-to-left symbols so that the number after them keeps its direction.</summary>
    private const string RightToLeftMark = "\u200F";

    /// <summary>
    /// Nothing writes to the table once Build has returned, so lookups need no lock.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> Code = Build();

    /// <summary>
    /// Gives an empty string, never null, when there is no match, so callers can join the result to
    /// a number unchecked: "USD" gives "$", while "usd" and null give "".
    /// </summary>
    public static string GetSymbol(string? key) => key is not null && Code.TryGetValue(key, out var s) ? s : "";

    private static Dictionary<string, string> Build()
    {
        // Ordinal comparison makes the lookup exact and independent of the player's language.
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        // Assigns through the indexer, so a code listed twice does not throw; the later line
        // silently wins. Check for an existing entry before adding one.
        void Add(string symbol, params string[] codes)
        {
            foreach (var code in codes)
                table[code] = symbol;
        }
        Add("$", "ARS", "AUD", "BND", "CAD", "CLP", "COP", "MXN", "NZD", "SGD", "USD");
        // These codes stand as their own symbol. Write adds no space, so 12.50 in DZD reads
        // "DZD12.50" in English.
        foreach (var code in (string[])["DZD", "ETB", "MOP", "RWF", "XOF"])
            Add(code, code);
        Add("¥", "CNY", "JPY");
        // Differs from the next line by its full stop alone; the two groups must stay apart.
        Add("kr.", "DKK", "ISK");
        Add("kr", "EEK", "NOK", "SEK");
        Add("р.", "BYR", "RUB");
        Add("Din.", "CSD", "RSD");
        Add("\u0930\u0941", "INR", "NPR");
        Add("$b", "BOB");
        Add("$U", "UYU");
        Add("PhP", "PHP");
        Add("so'm", "UZS");
        Add("Bs. F", "VEF");
        Add("man.", "AZN");
        Add("Lari", "GEL");
        Add("m.", "TMT");
        Add("TL", "TRY");
        Add("fr.", "CHF");
        Add("L.", "HNL");
        Add("S", "KES");
        Add("N", "NIO");
        Add("B/.", "PAB");
        Add("S/.", "PEN");
        Add("т.р.", "TJS");
        Add("€", "EUR");
        Add("£", "GBP");
        // Two Arabic letters, each with a full stop.
        foreach (
            var (code, first, second) in (ReadOnlySpan<(string, char, char)>)
                [
                    ("AED", '\u062F', '\u0625'),
                    ("BHD", '\u062F', '\u0628'),
                    ("EGP", '\u062C', '\u0645'),
                    ("IQD", '\u062F', '\u0639'),
                    ("JOD", '\u062F', '\u0627'),
                    ("KWD", '\u062F', '\u0643'),
                    ("LBP", '\u0644', '\u0644'),
                    ("LYD", '\u062F', '\u0644'),
                    ("MAD", '\u062F', '\u0645'),
                    ("OMR", '\u0631', '\u0639'),
                    ("QAR", '\u0631', '\u0642'),
                    ("SAR", '\u0631', '\u0633'),
                    ("SYP", '\u0644', '\u0633'),
                    ("TND", '\u062F', '\u062A'),
                    ("YER", '\u0631', '\u064A'),
                ]
        )
            Add($"{first}.{second}.{RightToLeftMark}", code);
        // The customary local signs of the rest.
        Add("؋", "AFN");
        Add("Lek", "ALL");
        Add("դր.", "AMD");
        Add("KM", "BAM");
        Add("৳", "BDT");
        Add("лв.", "BGN");
        // Dollar-like signs from here on carry letters that tell them apart from the bare "$"
        // shared by the first group.
        Add("R$", "BRL");
        Add("BZ$", "BZD");
        Add("₡", "CRC");
        Add("Kč", "CZK");
        Add("RD$", "DOP");
        Add("Q", "GTQ");
        Add("HK$", "HKD");
        Add("kn", "HRK");
        Add("Ft", "HUF");
        Add("Rp", "IDR");
        Add("₪", "ILS");
        Add("﷼", "IRR");
        Add("J$", "JMD");
        Add("сом", "KGS");
        Add("៛", "KHR");
        Add("₩", "KRW");
        Add("Т", "KZT");
        Add("₭", "LAK");
        Add("රු.", "LKR");
        Add("Lt", "LTL");
        Add("Ls", "LVL");
        Add("ден.", "MKD");
        Add("₮", "MNT");
        Add("ރ.", "MVR");
        Add("RM", "MYR");
        Add("Rs", "PKR");
        Add("zł", "PLN");
        Add("Gs", "PYG");
        Add("lei", "RON");
        Add("฿", "THB");
        Add("TT$", "TTD");
        Add("NT$", "TWD");
        Add("₴", "UAH");
        Add("₫", "VND");
        Add("R", "ZAR");
        Add("Z$", "ZWL");
        return table;
    }
}
