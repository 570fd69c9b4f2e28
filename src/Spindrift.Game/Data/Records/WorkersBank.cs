/*
 * Holds the bank's coins and the time of its last interaction, read from JSON text by FromJson;
 * both are 0 when the text is empty or lacks them.
 */
namespace Spindrift.Game.Data.Records;

/// <summary>The coin bank that workers fill.</summary>
public sealed class WorkersBank
{
    public double Amount { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public double LastInteraction { get; set; }

    public static WorkersBank FromJson(string? text)
    {
        var bank = new WorkersBank();
        if (RecordReader.Open(text) is not { } r)
            return bank;
        bank.Amount = r.Double(nameof(Amount), 0);
        bank.LastInteraction = r.Double(nameof(LastInteraction), 0);
        return bank;
    }
}
