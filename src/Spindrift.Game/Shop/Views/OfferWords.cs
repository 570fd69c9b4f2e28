using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Shop.Views;

/// <summary>The words of an offer's time left, in the language shown.</summary>
public static class OfferWords
{
    /// <summary>"1d 02h 00m 00s left" in the shop's cells.</summary>
    public static string CellCountdown(TimeSpan left) =>
        Localization.GetAndFormat(
            "store_offer_countdown",
            left.Days.ToString("D1"),
            left.Hours.ToString("D2"),
            left.Minutes.ToString("D2"),
            left.Seconds.ToString("D2")
        );

    /// <summary>"1d 02h 00m 00s", the popup's short form.</summary>
    public static string Short(TimeSpan left) =>
        $"{left.Days:D1}d {left.Hours:D2}h {left.Minutes:D2}m {left.Seconds:D2}s";
}
