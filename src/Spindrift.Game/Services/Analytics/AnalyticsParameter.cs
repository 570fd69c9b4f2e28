using System.Globalization;

namespace Spindrift.Game.Services;

/// <summary>One parameter of an analytics event: a text or a number under a key.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string parameterKey, string? parameterValue)
    {
        parameterType = ParameterType.STRING;
        this.parameterKey = parameterKey;
        text = parameterValue ?? "null";
    }

    public AnalyticsParameter(string parameterKey, double parameterValue)
    {
        parameterType = ParameterType.DOUBLE;
        this.parameterKey = parameterKey;
        number = parameterValue;
        text = "";
    }

    public ParameterType parameterType { get; }

    public string parameterKey { get; }

    private readonly string text;
    private readonly double number;

    /// <summary>The value as text: the text itself, or the number in the current culture.</summary>
    public string ValueText =>
        parameterType == ParameterType.STRING ? text : number.ToString(CultureInfo.CurrentCulture);

    public object parameterValue => parameterType == ParameterType.STRING ? text : number;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}={1}", parameterKey, parameterValue);
}
