/*
 * The analytics calls open to game code; registering and starting systems is left to
 * AnalyticsService.
 */
namespace Spindrift.Game.Services;

public interface IAnalytics
{
    void SetUserProperty(string propertyName, string propertyValue);

    void SendEvent(string eventName, IReadOnlyList<AnalyticsParameter> eventParameters);

    string GenerateUniqueString();
}
