/*
 * Holds the sound, animation and effect names for one win tier, read from JSON text by FromJson.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>How one win tier of the wheel is presented.</summary>
public sealed class TierFeedback
{
    public int TierValue { get; set; }
    public string? AudioName { get; set; }
    public string? PetAnimation { get; set; }
    public string? ResultFX { get; set; }
    public List<string> OtherFX { get; set; } = [];

    public static TierFeedback FromJson(string? text)
    {
        var tier = new TierFeedback();
        if (RecordReader.Open(text) is not { } r)
            return tier;
        tier.TierValue = r.Int(nameof(TierValue), 0);
        tier.AudioName = r.OptionalText(nameof(AudioName), null);
        tier.PetAnimation = r.OptionalText(nameof(PetAnimation), null);
        tier.ResultFX = r.OptionalText(nameof(ResultFX), null);
        // Adds to the tier's own list, so an absent member leaves it empty, not null; the single
        // names above become null when absent.
        tier.OtherFX.AddRange(r.TextList(nameof(OtherFX), []));
        return tier;
    }
}
