namespace Spindrift.Testing;

/// <summary>A player could not do what the test asked: the widget is missing, covered or disabled.</summary>
public sealed class WidgetNotFoundException(string message) : Exception(message);
