namespace Spindrift.Server.Documents;

internal sealed class WorkersBank
{
    public double Amount { get; set; }

    /// <summary>Milliseconds since 1970 of the last change of <see cref="Amount"/>.</summary>
    public double LastInteraction { get; set; }
}
