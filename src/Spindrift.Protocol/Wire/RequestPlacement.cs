namespace Spindrift.Protocol.Wire;

/// <summary>Where an event's request travels among its attributes.</summary>
public enum RequestPlacement
{
    /// <summary>As the object "json", beside the sender's "id".</summary>
    Json,

    /// <summary>Its members beside "id" itself, for the events that take one or two plain values.</summary>
    Attributes,

    /// <summary>As the object "json" with no "id": the sender is the session's player.</summary>
    JsonAlone,

    /// <summary>Its members as the attributes, with no "id".</summary>
    AttributesAlone,
}
