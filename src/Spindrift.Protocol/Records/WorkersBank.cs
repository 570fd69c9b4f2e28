namespace Spindrift.Protocol.Records;

/// <summary>The coin bank that workers fill.</summary>
public sealed class WorkersBank
{
    public double Amount { get; set; }

    /// <summary>Milliseconds since 1970 of the last change of <see cref="Amount"/>.</summary>
    public double LastInteraction { get; set; }
}
