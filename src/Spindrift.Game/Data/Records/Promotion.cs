/*
 * Holds one promotion's period, texts and timer flag, read from JSON text by FromJson. Dates
 * arrive as milliseconds and are converted on reading, while texts that are absent stay blank and
 * ShowTimer is then false.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>A promotion; dates are UTC, <see cref="DateTime.MinValue"/> when absent.</summary>
public sealed class Promotion
{
    public DateTime StartDate { get; set; } = DateTime.MinValue;
    public DateTime EndDate { get; set; } = DateTime.MinValue;
    public string Image { get; set; } = "";
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";
    public string OfferID { get; set; } = "";
    public bool ShowTimer { get; set; }

    public static Promotion FromJson(string? text)
    {
        var promotion = new Promotion();
        if (RecordReader.Open(text) is not { } r)
            return promotion;
        // The check keeps an absent date at DateTime.MinValue. Without it, the fallback 0 would be
        // converted as a real time, and the mark for "absent" would be lost; EndDate follows the
        // same rule.
        if (r.Has(nameof(StartDate)))
            promotion.StartDate = DBUtils.DateTimeFromMilliseconds(r.Double(nameof(StartDate), 0));
        if (r.Has(nameof(EndDate)))
            promotion.EndDate = DBUtils.DateTimeFromMilliseconds(r.Double(nameof(EndDate), 0));
        promotion.Image = r.Text(nameof(Image), promotion.Image);
        promotion.Title = r.Text(nameof(Title), promotion.Title);
        promotion.Description = r.Text(nameof(Description), promotion.Description);
        promotion.OfferID = r.Text(nameof(OfferID), promotion.OfferID);
        promotion.ShowTimer = r.Bool(nameof(ShowTimer), false);
        return promotion;
    }
}
