/*
 * Builds a raid target from an answer's text, delegating each nested record to its own reader.
 * Every nested property starts as a new object, which also serves as the fallback, so a CashKing
 * from an unopened text has empty records rather than nulls.
 */
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Records;

/// <summary>The richest player offered as a raid target.</summary>
public sealed class CashKing
{
    public string Id { get; set; } = "";
    public SocialInfo SocialInfo { get; set; } = new();
    public PurchasesInfo PurchasesInfo { get; set; } = new();
    public long Cash { get; set; }
    public ActiveIsland Island { get; set; } = new();

    public static CashKing FromJson(string? text)
    {
        var king = new CashKing();
        if (RecordReader.Open(text) is not { } r)
            return king;
        king.Id = r.Text(nameof(Id), king.Id);
        king.SocialInfo = r.Record(nameof(SocialInfo), SocialInfo.FromJson, king.SocialInfo);
        // This record is read through the metadata in WireContext, whereas SocialInfo and Island
        // use their own FromJson.
        king.PurchasesInfo = r.Record(
            nameof(PurchasesInfo),
            Wire.Reader(WireContext.Default.PurchasesInfo),
            king.PurchasesInfo
        );
        king.Cash = r.Long(nameof(Cash), 0);
        king.Island = r.Record(nameof(Island), ActiveIsland.FromJson, king.Island);
        return king;
    }
}
