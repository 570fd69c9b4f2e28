namespace Spindrift.Game.Services;

/// <summary>One analytics back end the service forwards to.</summary>
public interface IAnalyticsSystem
{
    void Initialize();

    void SendEvent(string eventType, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string propertyName, string propertyValue);
}
