namespace Spindrift.Game.Services;

/// <summary>The install-attribution record: every event the game logs, with its parameters.</summary>
public interface IAttributionRecorder
{
    void Record(string name, IReadOnlyDictionary<string, string> values);
}
